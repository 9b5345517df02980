using System.Text.Json.Serialization;

namespace Heartline.Game.Framework;

/// <summary>Generated JSON reading and writing of the save record: public fields, compact, in declaration order.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = false)]
[JsonSerializable(typeof(SaveData))]
internal sealed partial class SaveDataJsonContext : JsonSerializerContext;
