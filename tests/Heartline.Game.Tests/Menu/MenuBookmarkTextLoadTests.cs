/*
 * Checks how voice lines from a scenario script and launch voices from master data become texts
 * and file names that can be looked up by number. NewHost supplies both sources as in-memory
 * content and registers the game on a new world, which empties the loader's static maps. The
 * language comes from the static LocalSaveData record, so the constructor sets it after creating
 * the host, and the class shares that record's test collection.
 */
using Heartline.Game.Framework;
using Heartline.Game.Menu;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Menu;

[Collection(LocalSaveDataCollection.NAME)]
public sealed class MenuBookmarkTextLoadTests : IDisposable
{
    /// <summary>
    /// The voice line is the third in the file yet gets key 1: keys count voice lines, and comments
    /// and variables take none.
    /// </summary>
    private const string EXAMPLE = "// a comment only\nvariable::FLAG_A=0\n>>PlayVoice(sample,0,1,\"あ\",\"a\",\"b\",\"c\")\n";

    private const string LAUNCH_VOICES = """
        {"m_listLaunchVoice": [{"m_id": 2000, "m_filename": "LaunchVoice_2000", "m_text": "おかえり",
          "m_textEnglish": "Welcome back", "m_textTraditional": "歡迎回來", "m_textSimplification": "欢迎回来",
          "m_timezoneStart": 0, "m_timezoneEnd": 24}]}
        """;

    private readonly GameTestHost m_host;

    public MenuBookmarkTextLoadTests()
    {
        m_host = NewHost(EXAMPLE);
        LocalSaveData.m_data = new SaveData { m_langauge = "Japanese" };
    }

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void TheExampleScriptGivesItsVoiceLineKeyOneWithFileAndFourTexts()
    {
        MenuBookmarkTextLoad.LoadScenarioFile("ScenarioScript");

        Assert.Equal(1, MenuBookmarkTextLoad.GetVoiceCount);
        Assert.Equal("sample", MenuBookmarkTextLoad.GetVoiceFilename(1));
        var expected = new[] { ("Japanese", "あ"), ("English", "a"), ("Traditional", "b"), ("Simplification", "c") };
        foreach (var (language, text) in expected)
        {
            // Only the setting changes, with no reload, so GetText must choose the language at
            // each call.
            LocalSaveData.m_data.m_langauge = language;
            Assert.Equal(text, MenuBookmarkTextLoad.GetText(1));
        }
        Assert.Empty(m_host.LogSink.Errors);
    }

    [Fact]
    public void ASecondLoadAddsNothingAndLogsNothingForLinesLoadedBefore()
    {
        MenuBookmarkTextLoad.LoadScenarioFile("ScenarioScript");
        // A marker placed in the loaded map; a second load that overwrote entries would bring back
        // "あ".
        MenuBookmarkTextLoad.m_dictionaryText[1][LanguageType.Japanese] = "kept";

        MenuBookmarkTextLoad.LoadScenarioFile("ScenarioScript");

        Assert.Equal("kept", MenuBookmarkTextLoad.GetText(1));
        Assert.Single(MenuBookmarkTextLoad.m_dictionaryText);
        Assert.Empty(m_host.LogSink.Errors);
    }

    [Fact]
    public void LaunchVoicesAreFoundByTheirIdForTextAndIdPlusOneForTheFile()
    {
        MenuBookmarkTextLoad.LoadSystemVoice();

        // One voice has two keys: its id 2000 for the text and 2001 for the file name.
        Assert.Equal("おかえり", MenuBookmarkTextLoad.GetText(2000));
        Assert.Equal("LaunchVoice_2000", MenuBookmarkTextLoad.GetVoiceFilename(2001));
        LocalSaveData.m_data.m_langauge = "English";
        Assert.Equal("Welcome back", MenuBookmarkTextLoad.GetBookmarkText(2000));
        // Launch voices are not included in the count, which covers scenario lines.
        Assert.Equal(0, MenuBookmarkTextLoad.GetVoiceCount);
    }

    /// <summary>
    /// A line without texts adds no voice, while one lacking just its file name is reported but
    /// still counted.
    /// </summary>
    [Theory]
    [InlineData(">>PlayVoice(v,0,1)", "【スクリプトエラー】テキストの取得に失敗：ScenarioScript.txt 2行目", 0)]
    [InlineData(">>PlayActionYesNo(,0,1,F,1,0,\"は\",\"y\",\"是\",\"是\")", "【スクリプトエラー】ボイスファイル名の取得に失敗：ScenarioScript.txt 2行目", 1)]
    public void FaultyLinesAreReportedWithTheirFileLineNumber(string line, string error, int voiceCount)
    {
        // The faulty line is second, after a route label, and has a leading tab and a CRLF ending,
        // neither of which may shift the reported number. This host is created after the
        // constructor's, and its own log is the one to read.
        using var host = NewHost("::ROUTE_A\n\t" + line + "\r\n");

        MenuBookmarkTextLoad.LoadScenarioFile("ScenarioScript");

        Assert.Equal([error], host.LogSink.Errors);
        Assert.Equal(voiceCount, MenuBookmarkTextLoad.GetVoiceCount);
    }

    [Fact]
    public void UnknownKeysAreLoggedAndGiveEmptyResults()
    {
        // Nothing has been loaded, and the keys differ so that each message can be matched to its
        // call.
        Assert.Equal("", MenuBookmarkTextLoad.GetText(7));
        Assert.Equal("", MenuBookmarkTextLoad.GetVoiceFilename(8));
        Assert.Equal(["シナリオテキストの取得に失敗(データID)：7", "ボイスファイル名の取得に失敗(データID)：8"], m_host.LogSink.Errors);
    }

    private static GameTestHost NewHost(string script)
    {
        var host = new GameTestHost(new Dictionary<string, string>
        {
            ["Texts/ScenarioScript.txt"] = script,
            ["MasterDatas/MasterDataLaunchVoice.json"] = LAUNCH_VOICES,
        });
        // A new world is a new run: the loader's maps start empty.
        GameSetup.Register(host.Host.World);
        return host;
    }
}
