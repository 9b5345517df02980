/*
 * Follows a text component from creation to a language switch. The saved language comes from the
 * static LocalSaveData record, so the class shares the collection that keeps its users from
 * running in parallel.
 */
using Heartline.Engine.Core;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Framework;

[Collection(LocalSaveDataCollection.NAME)]
public sealed class UtilityLocalizeTextTests
{
    private static readonly Dictionary<string, string> s_content = new()
    {
        ["MasterDatas/MasterDataLocalizeText.json"] = """
            { "m_listLocalizeText": [
              { "m_label": "OPTION_HELP", "m_japaneseText": "遊び方", "m_englishText": "How to play",
                "m_traditionalText": "遊戲說明", "m_simplificationText": "游戏说明" }
            ] }
            """,
    };

    [Fact]
    public void ShowsTheSavedLanguageFromItsFirstFrameAndSwitchesWhenTold()
    {
        using var host = new GameTestHost(s_content);
        LocalSaveData.m_data = new SaveData { m_langauge = "English" };
        var label = new GameObject("Label", typeof(RectTransform));
        var text = label.AddComponent<Text>();
        var localize = label.AddComponent<UtilityLocalizeText>();
        localize.m_label = "OPTION_HELP";

        // A switch before the first frame shows nothing and is not remembered: after Step the text
        // is in the saved English, not Japanese.
        localize.SetLungaugeText(LanguageType.Japanese);
        Assert.Equal("", text.text);

        host.Host.Step();
        Assert.Equal("How to play", text.text);

        // Once the component has started, a switch takes effect at once, without another frame.
        localize.SetLungaugeText(LanguageType.Simplification);
        Assert.Equal("游戏说明", text.text);
    }
}
