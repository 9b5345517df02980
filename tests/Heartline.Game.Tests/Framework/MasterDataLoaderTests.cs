/*
 * Covers how master-data tables behave when their JSON is broken, absent, incomplete or full of
 * nulls. Each test gives GameTestHost the files it needs, loads through the static LoadMasterData
 * methods and then looks at both the values and the error log. The common rule is that loading
 * always returns a usable table: broken or missing files cost one logged error, while gaps and
 * nulls inside valid JSON cost none.
 */
using Heartline.Engine.Rendering;
using Heartline.Game.Framework;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Framework;

public sealed class MasterDataLoaderTests
{
    [Theory]
    [InlineData("{ \"m_fadeTime\": 2.5, \"m_flashTime\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"m_fadeTime\": \"slow\" }")]
    [InlineData("null")]
    public void ABrokenTableLogsOneErrorAndKeepsTheDefaults(string json)
    {
        using var host = new GameTestHost(new Dictionary<string, string> { ["MasterDatas/MasterDataNoise.json"] = json });

        var noise = MasterDataNoise.LoadMasterData();

        Assert.Equal((1f, 0.3f, 0.03f, 0.5f), (noise.FADE_TIME, noise.FADE_ALPHA_MAX, noise.FLASH_TIME, noise.ROUTE_CHANGE_COLOR_MAX));
        Assert.Single(host.LogSink.Errors);
    }

    [Fact]
    public void MissingTablesLogOneErrorEachAndGiveEmptyOrDefaultTables()
    {
        using var host = new GameTestHost();

        var texts = MasterDataLocalizeText.LoadMasterData();
        var voices = MasterDataLaunchVoice.LoadMasterData();
        var menu = MasterDataMenu.LoadMasterData();
        // The menu table is loaded a second time on purpose. Three errors for four loads show that
        // a missing table is reported once and not on every request.
        MasterDataMenu.LoadMasterData();

        Assert.Equal("", texts.GetLungaugeText("BUTTON_BACK", LanguageType.English));
        Assert.Empty(voices.GetPlayLaunchVoiceList(12));
        Assert.Equal((60, 60, 60), (menu.FONT_SIZE_HELP, menu.FONT_SIZE_LICENCE, menu.FONT_SIZE_CREDIT));
        Assert.Equal(3, host.LogSink.Errors.Count());
    }

    [Fact]
    public void MembersLeftOutKeepTheirDefaults()
    {
        // Leaves out the logo fade time, which keeps 0.3, and adds a member the table does not
        // know, which is ignored without an error.
        using var host = new GameTestHost(new Dictionary<string, string> { ["MasterDatas/MasterDataTitle.json"] = """
            { "m_noiseFadeTime": 4, "m_titleColor": { "R": 0.1, "G": 0.2, "B": 0.3, "A": 0.9 }, "m_unknown": true }
            """ });

        var title = MasterDataTitle.LoadMasterData();

        Assert.Equal(4f, title.NOISE_FADE_TIME);
        Assert.Equal(0.3f, title.LAUNCH_LOGO_FADE_TIME);
        Assert.Equal(new ColorF(0.1f, 0.2f, 0.3f, 0.9f), title.TITLE_COLOR);
        Assert.Empty(host.LogSink.Errors);
    }

    [Fact]
    public void NullListsAndEntriesReadAsEmpty()
    {
        using var host = new GameTestHost(new Dictionary<string, string>
        {
            ["MasterDatas/MasterDataLocalizeText.json"] = """
                { "m_listLocalizeText": [ null, { "m_label": "OPTION_BGM", "m_englishText": null } ] }
                """,
            ["MasterDatas/MasterDataLaunchVoice.json"] = """{ "m_listLaunchVoice": null }""",
        });

        Assert.Equal("", MasterDataLocalizeText.LoadMasterData().GetLungaugeText("OPTION_BGM", LanguageType.English));
        Assert.Empty(MasterDataLaunchVoice.LoadMasterData().GetPlayLaunchVoiceList(0));
        Assert.Empty(host.LogSink.Errors);
    }
}
