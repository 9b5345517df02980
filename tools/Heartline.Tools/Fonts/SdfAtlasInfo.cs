using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Heartline.Tools.Fonts;

/// <summary>The description beside an atlas, in pixels at the baked size: each glyph's cell (padding included,
/// y from the top of the atlas), the cell's offset from the pen (x) and from the line top (y, the line top being the
/// baseline minus the ascent), and its advance.</summary>
public sealed record SdfAtlasInfo(
    [property: JsonPropertyName("face")] string Face,
    [property: JsonPropertyName("size")] int Size,
    [property: JsonPropertyName("padding")] int Padding,
    [property: JsonPropertyName("lineHeight")] int LineHeight,
    [property: JsonPropertyName("ascent")] int Ascent,
    [property: JsonPropertyName("descent")] int Descent,
    [property: JsonPropertyName("width")] int Width,
    [property: JsonPropertyName("height")] int Height,
    [property: JsonPropertyName("glyphs")] IReadOnlyList<SdfAtlasGlyph> Glyphs)
{
    private static readonly JsonSerializerOptions s_options = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The JSON text: the header fields, then one glyph per line so that changes diff well.</summary>
    public string ToJson()
    {
        var builder = new StringBuilder();
        builder.Append(CultureInfo.InvariantCulture,
            $"{{\"face\":{JsonSerializer.Serialize(Face, s_options)},\"size\":{Size},\"padding\":{Padding},\"lineHeight\":{LineHeight},");
        builder.Append(CultureInfo.InvariantCulture,
            $"\"ascent\":{Ascent},\"descent\":{Descent},\"width\":{Width},\"height\":{Height},\"glyphs\":[\n");
        for (var i = 0; i < Glyphs.Count; i++)
        {
            builder.Append(JsonSerializer.Serialize(Glyphs[i], s_options));
            builder.Append(i + 1 < Glyphs.Count ? ",\n" : "\n");
        }
        builder.Append("]}\n");
        return builder.ToString();
    }
}
