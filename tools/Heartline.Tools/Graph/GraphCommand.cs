/*
 * Defines the command that checks a content folder's script, builds its story graph, lays it out
 * and writes the SVG. The steps run in that order and each failed check ends the run with a
 * message on the error stream. Exit code 2 means that a path given is unusable, 1 that the script
 * has lint errors or the file could not be written, and 0 that the picture was written.
 */
using System.CommandLine;
using Heartline.Tools.Story;

namespace Heartline.Tools.Graph;

/// <summary>The "graph" verb: draws the story of a content folder as an SVG picture.</summary>
public static class GraphCommand
{
    public static Command Create()
    {
        // The default is relative, so it is resolved against the folder the command is run from.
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
            var target = result.GetValue(output)!;
            if (Directory.Exists(target.FullName))
            {
                Console.Error.WriteLine($"--out {target.FullName} is a folder; give the name of the .svg file to write");
                return 2;
            }
            // A script the linter rejects would be drawn wrong (missing labels, broken branches): refuse it as lint does.
            var errors = Lint.ContentLinter.Run(root.FullName)
                .Where(f => f.Severity == Lint.Severity.Error && f.File == StoryScript.RELATIVE_PATH)
                .ToList();
            // Only errors in the script itself count: warnings, and errors in other content files,
            // do not stop the drawing.
            if (errors.Count > 0)
            {
                foreach (var error in errors)
                {
                    Console.Error.WriteLine(error);
                }
                Console.Error.WriteLine($"not drawn: the script has {errors.Count} lint error(s)");
                return 1;
            }
            var graph = StoryGraphBuilder.Build(StoryScript.Parse(File.ReadAllText(script)));
            try
            {
                target.Directory?.Create();
                // The whole SVG text is made before the file is opened, so an exception during
                // layout or drawing leaves an earlier picture as it was.
                File.WriteAllText(target.FullName, StorySvgWriter.Write(graph, GraphLayout.Compute(graph)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Only file system failures become a message and an exit code; other exceptions
                // pass through this handler.
                Console.Error.WriteLine($"cannot write {target.FullName}: {e.Message}");
                return 1;
            }
            Console.WriteLine($"wrote {target.FullName}: {graph.Columns.Count} routes, {graph.Forks().Count()} choices, "
                + $"{graph.Links.Count(l => l.CrossesRoutes)} arrows between routes");
            return 0;
        });
        return command;
    }
}
