using System.Text.Json.Serialization;

namespace Heartline.Engine.UI;

/// <summary>The optional description beside a picture ("Textures/Panel.json"): the nine-slice border (left, bottom, right, top).</summary>
internal sealed class SpriteFile
{
    [JsonPropertyName("border")] public float[]? Border { get; set; }
}
