/*
 * Finds a family's face inside a font collection file and keeps the loaded typeface for the life
 * of the process. Callers share these instances, so they must not dispose them.
 */
using System.Collections.Concurrent;
using Heartline.Engine.Raylib.Fonts;
using SkiaSharp;

namespace Heartline.Tools.Pictures;

/// <summary>The installed Noto Sans CJK faces, regular and bold, by family name; loaded once.</summary>
public static class Typefaces
{
    public const string BOLD_PATH = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc";

    private static readonly ConcurrentDictionary<(string Path, string Family), SKTypeface> s_cache = new();

    public static SKTypeface Regular(string family) => Load(SdfGlyphFallback.NOTO_CJK_PATH, family);

    public static SKTypeface Bold(string family) => Load(BOLD_PATH, family);

    /// <summary>
    /// Painters run in parallel, and GetOrAdd may run this factory twice for one key, but all
    /// callers receive the single stored typeface. A failed load throws and is not cached.
    /// </summary>
    private static SKTypeface Load(string path, string family) => s_cache.GetOrAdd((path, family), key =>
    {
        var index = FontCollectionFace.IndexOf(File.ReadAllBytes(key.Path), key.Family);
        if (index < 0)
        {
            throw new InvalidOperationException($"{key.Path} has no face {key.Family}");
        }
        return SKTypeface.FromFile(key.Path, index);
    });
}
