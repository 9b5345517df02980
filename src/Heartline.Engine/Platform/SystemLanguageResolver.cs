/*
 * Reduces a language name to the few languages the game tells apart. FromName tries the flag words
 * first, then cleans up a locale string and passes its culture to FromCulture, which decides by
 * language code and, for Chinese, by script or region. Blank names and names .NET rejects give
 * Other instead of an exception.
 */
using System.Globalization;

namespace Heartline.Engine.Platform;

/// <summary>Maps a culture name ("ja-JP", "zh-Hant-TW", "zh-CN", "en") or a language flag value
/// ("Japanese", "English", "Traditional", "Simplification") to a <see cref="SystemLanguage"/>.</summary>
public static class SystemLanguageResolver
{
    public static SystemLanguage FromName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            return SystemLanguage.Other;
        }
        // Must precede the culture lookup: as a culture name, "sc" would mean Sardinian, not
        // Simplified Chinese.
        switch (name.Trim().ToLowerInvariant())
        {
            case "japanese":
            case "jp":
                return SystemLanguage.Japanese;
            case "english":
            case "en":
                return SystemLanguage.English;
            case "traditional":
            case "tc":
                return SystemLanguage.ChineseTraditional;
            case "simplification":
            case "simplified":
            case "sc":
                return SystemLanguage.ChineseSimplified;
        }
        // Turns a Unix locale into a .NET culture name: "ja_JP.UTF-8" becomes "ja-JP.UTF-8", then
        // "ja-JP" once the encoding is cut off.
        var normalized = name.Replace('_', '-');
        var dot = normalized.IndexOf('.');
        if (dot >= 0)
        {
            normalized = normalized[..dot]; // "zh_TW.UTF-8" from LANG
        }
        try
        {
            return FromCulture(CultureInfo.GetCultureInfo(normalized));
        }
        catch (CultureNotFoundException)
        {
            return SystemLanguage.Other;
        }
    }

    public static SystemLanguage FromCulture(CultureInfo culture)
    {
        var name = culture.Name.ToLowerInvariant();
        switch (culture.TwoLetterISOLanguageName)
        {
            case "ja":
                return SystemLanguage.Japanese;
            case "en":
                return SystemLanguage.English;
            case "zh":
                // "zh-HK" counts as traditional by its region and "zh-SG" as simplified, while
                // plain "zh" matches neither test and stays Chinese.
                if (name.Contains("hant") || name.EndsWith("-tw") || name.EndsWith("-hk") || name.EndsWith("-mo"))
                {
                    return SystemLanguage.ChineseTraditional;
                }
                if (name.Contains("hans") || name.EndsWith("-cn") || name.EndsWith("-sg"))
                {
                    return SystemLanguage.ChineseSimplified;
                }
                return SystemLanguage.Chinese;
            default:
                return SystemLanguage.Other;
        }
    }
}
