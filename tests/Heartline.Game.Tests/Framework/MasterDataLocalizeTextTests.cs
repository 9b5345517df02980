/*
 * Looks up localized texts by label and language in a small table served by GameTestHost. A failed
 * lookup gives an empty string and logs nothing, so callers can use the result without a null
 * check.
 */
using Heartline.Game.Framework;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Framework;

public sealed class MasterDataLocalizeTextTests
{
    private const string FILE = "MasterDatas/MasterDataLocalizeText.json";

    /// <summary>
    /// ROUTE_A appears twice with different texts, so the lookup shows which entry wins.
    /// </summary>
    private const string TABLE = """
        { "m_listLocalizeText": [
          { "m_label": "BUTTON_BACK", "m_japaneseText": "戻る", "m_englishText": "Back",
            "m_traditionalText": "返回", "m_simplificationText": "返回" },
          { "m_label": "ROUTE_A", "m_japaneseText": "ルートA", "m_englishText": "Route A",
            "m_traditionalText": "路線A", "m_simplificationText": "路线A" },
          { "m_label": "ROUTE_A", "m_japaneseText": "二番目", "m_englishText": "second",
            "m_traditionalText": "第二", "m_simplificationText": "第二" }
        ] }
        """;

    /// <summary>
    /// Labels match with case, so "route_a" finds nothing. End is an enum member without a text of
    /// its own and gives an empty string even for a known label.
    /// </summary>
    [Theory]
    [InlineData("BUTTON_BACK", LanguageType.Japanese, "戻る")]
    [InlineData("BUTTON_BACK", LanguageType.English, "Back")]
    [InlineData("ROUTE_A", LanguageType.Traditional, "路線A")]
    [InlineData("ROUTE_A", LanguageType.Simplification, "路线A")]
    [InlineData("ROUTE_A", LanguageType.End, "")]
    [InlineData("route_a", LanguageType.English, "")]
    [InlineData("NO_SUCH_LABEL", LanguageType.Japanese, "")]
    public void LooksUpTheFirstEntryWithTheExactLabel(string label, LanguageType language, string expected)
    {
        using var host = new GameTestHost(new Dictionary<string, string> { [FILE] = TABLE });

        var table = MasterDataLocalizeText.LoadMasterData();

        Assert.Equal(expected, table.GetLungaugeText(label, language));
        Assert.Empty(host.LogSink.Errors);
    }

    [Fact]
    public void EveryHolderSharesTheLoadedTable()
    {
        using var host = new GameTestHost(new Dictionary<string, string> { [FILE] = TABLE });

        // Both calls return one instance, so a change made to the table through one holder is seen
        // by the others.
        Assert.Same(MasterDataLocalizeText.LoadMasterData(), MasterDataLocalizeText.LoadMasterData());
    }
}
