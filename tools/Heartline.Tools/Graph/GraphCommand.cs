/*
 * Runs as one System.CommandLine action: it reads the scenario script under the content folder,
 * builds the story graph, computes the layout and writes the SVG text to the file given by --out.
 * A missing script prints an error and gives exit code 2 before anything is written; a finished
 * run reports its counts and gives 0.
 */
using System.CommandLine;
using Heartline.Tools.Story;

namespace Heartline.Tools.Graph;

/// <summary>The "graph" verb: draws the story of a content folder as an SVG picture.</summary>
public static class GraphCommand
{
    public static Command Create()
    {
        var content = new Option<DirectoryInfo>("--content")
        {
            Description = "content folder whose story is drawn",
            DefaultValueFactory = _ => new DirectoryInfo("content"),
        };
        var output = new Option<FileInfo>("--out")
        {
            Description = "SVG file to write",
            Required = true,
        };
        var command = new Command("graph", "draw the story as a picture: routes, choices, jumps and endings") { content, output };
        command.SetAction(result =>
        {
            var root = result.GetValue(content)!;
            var script = Path.Combine(root.FullName, StoryScript.RELATIVE_PATH);
            if (!File.Exists(script))
            {
                Console.Error.WriteLine($"scenario script '{script}' does not exist");
                return 2;
            }
            var graph = StoryGraphBuilder.Build(StoryScript.Parse(File.ReadAllText(script)));
            var target = result.GetValue(output)!;
            // The target folder is created first, because WriteAllText does not create missing
            // folders and would throw; an existing SVG is overwritten.
            target.Directory?.Create();
            File.WriteAllText(target.FullName, StorySvgWriter.Write(graph, GraphLayout.Compute(graph)));
            Console.WriteLine($"wrote {target.FullName}: {graph.Columns.Count} routes, {graph.Forks().Count()} choices, "
                + $"{graph.Links.Count(l => l.CrossesRoutes)} arrows between routes");
            return 0;
        });
        return command;
    }
}
