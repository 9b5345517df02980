using System.Text.Json.Serialization;

namespace Heartline.Engine.Text;

/// <summary>Font descriptions are read at start-up, before the first frame: generated code instead of reflection.</summary>
[JsonSerializable(typeof(FontFile))]
internal sealed partial class FontFileJsonContext : JsonSerializerContext;
