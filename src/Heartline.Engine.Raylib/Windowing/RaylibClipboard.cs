using Heartline.Engine.Platform;
using RL = Raylib_cs.Raylib;

namespace Heartline.Engine.Raylib.Windowing;

/// <summary>The system clipboard through the window library (X11 selection, Wayland, Windows, macOS).</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => RL.SetClipboardText(text);

    public string? GetText() => RL.GetClipboardText_();
}
