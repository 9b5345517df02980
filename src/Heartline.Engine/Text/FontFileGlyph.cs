using System.Text.Json.Serialization;

namespace Heartline.Engine.Text;

/// <summary>One glyph of a font description: its cell in the atlas (padding included, y from the top) and metrics.</summary>
internal sealed class FontFileGlyph
{
    [JsonPropertyName("c")] public int Codepoint { get; set; }

    [JsonPropertyName("x")] public int X { get; set; }

    [JsonPropertyName("y")] public int Y { get; set; }

    [JsonPropertyName("w")] public int W { get; set; }

    [JsonPropertyName("h")] public int H { get; set; }

    [JsonPropertyName("ox")] public float Ox { get; set; }

    [JsonPropertyName("oy")] public float Oy { get; set; }

    [JsonPropertyName("adv")] public float Adv { get; set; }
}
