/*
 * Registers the content build and lint commands, runs the one chosen by the arguments and returns
 * its exit code.
 */
using System.CommandLine;
using Heartline.Tools.Build;
using Heartline.Tools.Lint;

namespace Heartline.Tools;

public static class Program
{
    public static int Main(string[] args)
    {
        var root = new RootCommand("Heartline content tools");
        root.Subcommands.Add(BuildContentCommand.Create());
        root.Subcommands.Add(LintCommand.Create());
        return root.Parse(args).Invoke();
    }
}
