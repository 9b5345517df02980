namespace Heartline.Tools.Tests.Commands;

/// <summary>Tests that swap the process's console writers run in this collection, alone.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class ToolConsoleCollection
{
    public const string NAME = "ToolConsole";
}
