namespace Heartline.Engine.Content;

/// <summary>A text resource (".txt" or ".json").</summary>
public sealed class TextAsset(string path, string text)
{
    public string Path { get; } = path;

    public string Text { get; } = text;
}
