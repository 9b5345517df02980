using System.CommandLine;
using Heartline.Tools.Build;

namespace Heartline.Tools;

public static class Program
{
    public static int Main(string[] args)
    {
        var root = new RootCommand("Heartline content tools");
        root.Subcommands.Add(BuildContentCommand.Create());
        return root.Parse(args).Invoke();
    }
}
