using System.Text.Json;
using System.Text.Json.Serialization;

namespace Heartline.Game.Framework;

/// <summary>Generated JSON reading of the master-data tables, which are read while the first scene is built:
/// public fields by name, comments, trailing commas and quoted numbers allowed.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true,
    NumberHandling = JsonNumberHandling.AllowReadingFromString)]
[JsonSerializable(typeof(MasterDataLaunchVoice))]
[JsonSerializable(typeof(MasterDataLocalizeText))]
[JsonSerializable(typeof(MasterDataMenu))]
[JsonSerializable(typeof(MasterDataNoise))]
[JsonSerializable(typeof(MasterDataTitle))]
internal sealed partial class MasterDataJsonContext : JsonSerializerContext;
