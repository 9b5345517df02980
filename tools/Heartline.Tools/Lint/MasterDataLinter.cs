using System.Text.Json;
using System.Text.Json.Serialization;
using Heartline.Game.Framework;

namespace Heartline.Tools.Lint;

/// <summary>Checks the tuning tables (menu, noise, title): each must be there and read as its table, since the game
/// would otherwise fall back to built-in values without a word to the content author.</summary>
public static class MasterDataLinter
{
    // The options the game reads master data with.
    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    public static void Check(ContentFiles files, List<Finding> findings)
    {
        CheckTable<MasterDataMenu>(files, MasterDataMenu.PATH, findings);
        CheckTable<MasterDataNoise>(files, MasterDataNoise.PATH, findings);
        CheckTable<MasterDataTitle>(files, MasterDataTitle.PATH, findings);
    }

    private static void CheckTable<T>(ContentFiles files, string resourcePath, List<Finding> findings)
    {
        var relative = resourcePath + ".json";
        var path = Path.Combine(files.Root, relative);
        if (!File.Exists(path))
        {
            findings.Add(new Finding(relative, 1, Severity.Error, "the table is missing (the game would use built-in values)"));
            return;
        }
        try
        {
            if (JsonSerializer.Deserialize<T>(File.ReadAllText(path), s_options) is null)
            {
                findings.Add(new Finding(relative, 1, Severity.Error, "the table is empty (null)"));
            }
        }
        catch (JsonException e)
        {
            findings.Add(new Finding(relative, (int)(e.LineNumber ?? 0) + 1, Severity.Error, $"not a valid {typeof(T).Name} table: {e.Message}"));
        }
    }
}
