/*
 * Runs the linter on the chosen folder and turns the result into an exit code: 2 when the folder
 * does not exist, 1 when at least one finding is an error, 0 otherwise. Warnings alone still give
 * 0.
 */
using System.CommandLine;

namespace Heartline.Tools.Lint;

/// <summary>The "lint" verb: one line per finding, exit code 1 when any is an error.</summary>
public static class LintCommand
{
    public static Command Create()
    {
        var content = new Option<DirectoryInfo>("--content")
        {
            Description = "content folder to check",
            DefaultValueFactory = _ => new DirectoryInfo("content"),
        };
        var command = new Command("lint", "check the script, the master data and the content folders") { content };
        command.SetAction(result =>
        {
            var root = result.GetValue(content)!;
            if (!root.Exists)
            {
                Console.Error.WriteLine($"content folder '{root.FullName}' does not exist");
                return 2;
            }
            var findings = ContentLinter.Run(root.FullName);
            // The sort is stable, so findings on the same line of a file stay in the order the
            // checks added them.
            foreach (var finding in findings.OrderBy(f => f.File, StringComparer.Ordinal).ThenBy(f => f.Line))
            {
                Console.WriteLine(finding);
            }
            var errors = findings.Count(f => f.Severity == Severity.Error);
            Console.Error.WriteLine($"{errors} error(s), {findings.Count - errors} warning(s)");
            return errors > 0 ? 1 : 0;
        });
        return command;
    }
}
