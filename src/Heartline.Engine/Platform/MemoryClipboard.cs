namespace Heartline.Engine.Platform;

/// <summary>The clipboard of a host without a window: keeps the text in the process (tests read it).</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string? m_text;

    public void SetText(string text) => m_text = text;

    public string? GetText() => m_text;
}
