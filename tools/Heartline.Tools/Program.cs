/*
 * Builds the command tree of the content tools and hands the arguments to the subcommand they
 * name.
 */
using System.CommandLine;
using Heartline.Tools.Autoplay;
using Heartline.Tools.Build;
using Heartline.Tools.Graph;
using Heartline.Tools.Lint;
using Heartline.Tools.Perf;

namespace Heartline.Tools;

public static class Program
{
    public static int Main(string[] args)
    {
        var root = new RootCommand("Heartline content tools");
        root.Subcommands.Add(BuildContentCommand.Create());
        root.Subcommands.Add(LintCommand.Create());
        root.Subcommands.Add(GraphCommand.Create());
        root.Subcommands.Add(PerfCommand.Create());
        root.Subcommands.Add(AutoplayCommand.Create());
        // Parse sees just the subcommands added above; the result of Invoke becomes the process
        // exit code, non-zero when the arguments don't parse.
        return root.Parse(args).Invoke();
    }
}
