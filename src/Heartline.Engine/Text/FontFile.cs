/*
 * Receives the JSON that Font.FromFiles deserializes, before its metrics and glyph list are turned
 * into a Font.
 */
using System.Text.Json.Serialization;

namespace Heartline.Engine.Text;

/// <summary>The description baked beside a font atlas ("Fonts/SDF_JP.json"): metrics in pixels at the baked size.</summary>
internal sealed class FontFile
{
    [JsonPropertyName("face")] public string Face { get; set; } = "";

    /// <summary>
    /// Stays 0 when the key is absent, and the Font constructor then throws.
    /// </summary>
    [JsonPropertyName("size")] public float Size { get; set; }

    [JsonPropertyName("padding")] public float Padding { get; set; }

    [JsonPropertyName("lineHeight")] public float LineHeight { get; set; }

    [JsonPropertyName("ascent")] public float Ascent { get; set; }

    [JsonPropertyName("descent")] public float Descent { get; set; }

    [JsonPropertyName("width")] public int Width { get; set; }

    [JsonPropertyName("height")] public int Height { get; set; }

    /// <summary>
    /// Without the key the list is empty and the font starts with no glyphs.
    /// </summary>
    [JsonPropertyName("glyphs")] public List<FontFileGlyph> Glyphs { get; set; } = new();
}
