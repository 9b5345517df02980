namespace Heartline.Engine.Platform;

/// <summary>The system clipboard of the window library (text only).</summary>
public interface IClipboard
{
    void SetText(string text);

    /// <summary>The clipboard's text, or null when it holds none.</summary>
    string? GetText();
}
