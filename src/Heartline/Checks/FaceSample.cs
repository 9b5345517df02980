using System.Text;
using TextFont = Heartline.Engine.Text.Font;

namespace Heartline.Checks;

/// <summary>Characters a face's atlas is sure to hold. Chinese faces carry the ideographs the content uses, which
/// change with the story, so the check takes ones the atlas has rather than insisting on any: full-height ones
/// from a short list first (a flat 一 says little about a glyph's size), then any in code order.</summary>
public static class FaceSample
{
    private const string PREFERRED = "心跳夜聽听見见電电書书圖图";
    private const int FIRST_IDEOGRAPH = 0x4E00;
    private const int LAST_IDEOGRAPH = 0x9FFF;

    /// <summary>Up to <paramref name="count"/> ideographs of the face; <paramref name="otherwise"/> when it has none.</summary>
    public static string Ideographs(TextFont? font, int count, string otherwise)
    {
        if (font is null)
        {
            return otherwise;
        }
        var found = new StringBuilder();
        foreach (var c in PREFERRED)
        {
            if (found.Length < count && font.HasGlyph(c))
            {
                found.Append(c);
            }
        }
        for (var c = FIRST_IDEOGRAPH; c <= LAST_IDEOGRAPH && found.Length < count; c++)
        {
            if (font.HasGlyph(c) && found.ToString().IndexOf((char)c) < 0)
            {
                found.Append((char)c);
            }
        }
        return found.Length > 0 ? found.ToString() : otherwise;
    }
}
