namespace Heartline.Tools.Story;

/// <summary>One kept line of the script: its command index, its line in the file, its text and command name.</summary>
public sealed record StoryCommand(int Index, int FileLine, string Text, string? Name)
{
    public bool IsLabel => Text.StartsWith("::", StringComparison.Ordinal);
}
