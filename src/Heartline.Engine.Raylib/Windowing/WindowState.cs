using System.Globalization;
using Heartline.Engine.Storage;

namespace Heartline.Engine.Raylib.Windowing;

/// <summary>The window's size (windowed) and whether it was fullscreen, kept in the preference store between runs
/// as "WIDTHxHEIGHT" or "WIDTHxHEIGHT fullscreen". A setting of the desktop window, apart from the game's save.</summary>
public readonly record struct WindowState(int Width, int Height, bool Fullscreen)
{
    public const string PREFS_KEY = "window.state";
    public const string FULLSCREEN_WORD = "fullscreen";
    public const int MIN_WIDTH = 90;
    public const int MIN_HEIGHT = 160;
    public const int MAX_SIDE = 16384;

    /// <summary>The stored state; none when there is none or the stored text is not one (a hand-edited store).</summary>
    public static WindowState? Read(IPreferenceStore prefs) => Parse(prefs.GetString(PREFS_KEY));

    public static WindowState? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length is < 1 or > 2 || (words.Length == 2 && words[1] != FULLSCREEN_WORD))
        {
            return null;
        }
        var size = words[0].Split('x');
        if (size.Length != 2
            || !int.TryParse(size[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(size[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || width is < MIN_WIDTH or > MAX_SIDE || height is < MIN_HEIGHT or > MAX_SIDE)
        {
            return null;
        }
        return new WindowState(width, height, words.Length == 2);
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}") + (Fullscreen ? " " + FULLSCREEN_WORD : "");

    /// <summary>Stores the state and writes the store at once.</summary>
    public void Write(IPreferenceStore prefs)
    {
        prefs.SetString(PREFS_KEY, ToString());
        prefs.Flush();
    }
}
