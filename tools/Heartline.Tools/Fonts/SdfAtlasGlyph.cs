using System.Text.Json.Serialization;

namespace Heartline.Tools.Fonts;

/// <summary>One glyph entry of an atlas description; see <see cref="SdfAtlasInfo"/> for the units.</summary>
public sealed record SdfAtlasGlyph(
    [property: JsonPropertyName("c")] int Codepoint,
    [property: JsonPropertyName("x")] int X,
    [property: JsonPropertyName("y")] int Y,
    [property: JsonPropertyName("w")] int Width,
    [property: JsonPropertyName("h")] int Height,
    [property: JsonPropertyName("ox")] int OffsetX,
    [property: JsonPropertyName("oy")] int OffsetY,
    [property: JsonPropertyName("adv")] float Advance);
