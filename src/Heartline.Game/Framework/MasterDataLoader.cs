using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Heartline.Engine;
using Heartline.Engine.Content;
using Heartline.Engine.Platform;

namespace Heartline.Game.Framework;

/// <summary>Reads master-data tables: JSON text resources whose members are the table's fields by name.
/// A missing table is reported by the resource loader, a broken one here; both give a newly made table,
/// so play goes on with the built-in defaults.</summary>
internal static class MasterDataLoader
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        // The generated readers of the known tables; reflection only for a table not listed there yet.
        TypeInfoResolver = JsonTypeInfoResolver.Combine(MasterDataJsonContext.Default, new DefaultJsonTypeInfoResolver()),
    };

    // One table object per loaded text, so every holder of a table shares it as it would share an asset;
    // the resource loader's cache keeps the text alive for as long as the table is needed.
    private static readonly ConditionalWeakTable<TextAsset, object> s_tables = new();

    public static T Load<T>(string path) where T : class, new()
    {
        var asset = Resources.Load<TextAsset>(path);
        if (asset is null)
        {
            return new T();
        }
        if (s_tables.TryGetValue(asset, out var cached) && cached is T table)
        {
            return table;
        }
        var parsed = Parse<T>(asset.Text, path);
        s_tables.AddOrUpdate(asset, parsed);
        return parsed;
    }

    public static T Parse<T>(string json, string path) where T : class, new()
    {
        try
        {
            if (JsonSerializer.Deserialize<T>(json, s_options) is { } table)
            {
                return table;
            }
            Log.Error($"マスターデータエラー：{path} が空です");
        }
        catch (JsonException e)
        {
            Log.Error($"マスターデータエラー：{path} を読み込めません（{e.Message}）");
        }
        return new T();
    }
}
