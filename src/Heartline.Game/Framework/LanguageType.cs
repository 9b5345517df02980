namespace Heartline.Game.Framework;

/// <summary>Text languages. Each number is the position of that language's text among the pieces of a voice line
/// split at double quotes, so the values are not contiguous; code that walks all values skips <see cref="End"/>.</summary>
public enum LanguageType
{
    Japanese = 1,
    English = 3,
    Traditional = 5,
    Simplification = 7,
    End = 8,
}
