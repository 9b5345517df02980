/*
 * Chooses the content steps to run, checks that the packages they need are installed, then runs
 * them in order under a progress display. The steps share one manifest, loaded once, through which
 * they can tell which outputs are up to date. An unknown step name or a missing package ends with
 * exit code 2 before anything is built; a finished build returns 0.
 */
using System.CommandLine;
using System.Diagnostics;
using Spectre.Console;

namespace Heartline.Tools.Build;

/// <summary>Verb "build-content": regenerates the generated content (voices, sounds, music, pictures, fonts).</summary>
public static class BuildContentCommand
{
    public static Command Create()
    {
        var content = new Option<string>("--content") { Description = "Content root", DefaultValueFactory = _ => "content" };
        var force = new Option<bool>("--force") { Description = "Rebuild everything, ignoring the manifest" };
        var only = new Option<string?>("--only") { Description = "Run only the step of this name" };
        var command = new Command("build-content", "Build the generated content from the authored sources");
        command.Options.Add(content);
        command.Options.Add(force);
        command.Options.Add(only);
        command.SetAction(result => Run(Path.GetFullPath(result.GetValue(content)!), result.GetValue(force), result.GetValue(only)));
        return command;
    }

    private static int Run(string contentRoot, bool force, string? only)
    {
        // Without --only each step is kept. The name must match exactly, including case, so
        // "Voices" does not select "voices".
        var steps = ContentSteps.All().Where(s => only == null || s.Name == only).ToList();
        if (steps.Count == 0)
        {
            Console.Error.WriteLine($"build-content: no step named '{only}'; the steps are {string.Join(", ", ContentSteps.All().Select(s => s.Name))}");
            return 2;
        }
        // Packages are gathered from the chosen steps only, so --only works without the tools of
        // the others.
        var missing = steps.SelectMany(s => s.RequiredPackages).Distinct().Where(p => !ToolCheck.IsInstalled(p)).ToList();
        if (missing.Count > 0)
        {
            Console.Error.WriteLine($"build-content: missing tools; install them with: apt-get install {string.Join(' ', missing)}");
            return 2;
        }
        var manifest = ContentManifest.Load(contentRoot);
        var clock = Stopwatch.StartNew();
        AnsiConsole.Progress().AutoClear(false).Start(progress =>
        {
            var sink = new SpectreProgressSink(progress);
            foreach (var step in steps)
            {
                step.Run(new ContentContext(contentRoot, manifest, sink, force));
                // Saved after each step, so the records of finished steps are on disk if a later
                // one throws.
                manifest.Save(contentRoot);
            }
        });
        Console.WriteLine($"build-content: done in {clock.Elapsed.TotalSeconds:F1} s");
        return 0;
    }
}
