namespace Heartline.Tools.Fonts;

/// <summary>Characters every face carries whatever the texts hold, so that names, numbers and punctuation typed
/// into the content later still draw from the atlas.</summary>
public static class BaseCharacters
{
    /// <summary>Printable ASCII, Latin-1 letters, general and CJK punctuation, full-width forms and common symbols.</summary>
    public static IReadOnlyList<int> Common { get; } =
    [
        .. Range(0x20, 0x7E),
        .. Range(0xA1, 0xFF),
        .. Range(0x2010, 0x2016), .. Range(0x2018, 0x201A), .. Range(0x201C, 0x201E), .. Range(0x2020, 0x2022), .. Range(0x2025, 0x2027),
        0x2030, 0x2032, 0x2033, 0x2035, .. Range(0x2039, 0x203C),
        .. Range(0x3000, 0x303F),
        .. Range(0xFF01, 0xFF65),
        0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x266A, 0x266B,
        0x25A0, 0x25A1, 0x25B2, 0x25B3, 0x25BC, 0x25BD, 0x25C6, 0x25C7, 0x25CB, 0x25CE, 0x25CF, 0x2665, 0x2661,
    ];

    /// <summary>Hiragana and katakana.</summary>
    public static IReadOnlyList<int> Kana { get; } = [.. Range(0x3041, 0x3096), .. Range(0x3099, 0x30FF)];

    private static IEnumerable<int> Range(int first, int last) => Enumerable.Range(first, last - first + 1);
}
