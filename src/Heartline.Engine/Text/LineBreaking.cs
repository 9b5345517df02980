namespace Heartline.Engine.Text;

/// <summary>Where lines may break: after spaces between Latin words, and between any two characters when either is
/// CJK, except before closing brackets and punctuation (and small kana) or after opening brackets.</summary>
public static class LineBreaking
{
    private const string NO_LINE_START = "、。，．,.:;!?！？：；・ー～…‥)]}）］｝〕〉》」』】〙〗〟’”｣»ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ々〻%％";
    private const string NO_LINE_END = "([{（［｛〔〈《「『【〘〖〝‘“｢«";

    public static bool IsSpace(int c) => c is ' ' or '\t' or 0x3000;

    public static bool IsCjk(int c) =>
        c is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x3FFFF;

    public static bool CannotStartLine(int c) => c <= 0xFFFF && NO_LINE_START.Contains((char)c);

    public static bool CannotEndLine(int c) => c <= 0xFFFF && NO_LINE_END.Contains((char)c);

    /// <summary>True when a line may break between <paramref name="before"/> and <paramref name="after"/>.</summary>
    public static bool CanBreakBetween(int before, int after)
    {
        if (IsSpace(after))
        {
            return false;
        }
        if (IsSpace(before))
        {
            return !CannotStartLine(after);
        }
        if (!IsCjk(before) && !IsCjk(after))
        {
            return false;
        }
        return !CannotStartLine(after) && !CannotEndLine(before);
    }
}
