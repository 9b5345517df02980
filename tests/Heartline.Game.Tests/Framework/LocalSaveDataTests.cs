/*
 * Checks how the player's record is created, stored as JSON under the key "data", read back and
 * repaired. Each test gets a fresh GameTestHost, whose Prefs hold the stored text, and a fresh
 * static LocalSaveData.m_data. Most tests put a text into Prefs, call Load and compare the record
 * or the text written back. Load has three outcomes here: no text stores the default record,
 * unreadable text is set aside and replaced by the default record, and readable text is taken over
 * with faulty members corrected.
 */
using System.Globalization;
using Heartline.Engine.Platform;
using Heartline.Game.Framework;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Framework;

/// <summary>
/// LocalSaveData.m_data is static, so classes that touch it share this collection; xUnit does not
/// run the tests of one collection in parallel.
/// </summary>
[Collection(LocalSaveDataCollection.NAME)]
public sealed class LocalSaveDataTests : IDisposable
{
    // Voice commands at command indices 1, 3, 4, 6, 7 and 8; comments, tabs-only lines and declarations take none.
    private const string SCRIPT = """
        variable::FLAG_A=0
        // opening
        ::ROUTE_A
        >>PlayVoice(v01,0,1,"一","one","一","一")
        		
        >>SetFlag(FLAG_A,1)
        >>PlayVoice(v02,0,1,"二","two","二","二")//after
        	>>PlayVoice(v03,0,1,"三","three","三","三")
        variable::FLAG_B=2
        ::Q1_YES
        >>PlayVoice(v04,0,1,"四","four","四","四")
        >>PlayVoice(v05,0,1,"五","five","五","五")
        >>PlayVoice(v06,0,1,"六","six","六","六")
        >>RouteExit(A,1)
        """;

    /// <summary>
    /// The time the host's clock reports, in the stored form: seven decimals and no offset. Keys
    /// for unreadable texts carry the same moment as plain digits.
    /// </summary>
    private const string STAMP = "2026-05-04T21:30:15.0000000";

    /// <summary>
    /// The whole default record, compared as exact text, so the order of the members counts too.
    /// Labels take a command index like commands do, which puts ::ROUTE_A at 0 and ::Q1_YES at 5;
    /// the first five voice lines are therefore 1, 3, 4, 6 and 7, and the sixth, at 8, gets no
    /// bookmark. The member names are the stored keys as spelled: under another spelling, a value
    /// in an existing record would be ignored as unknown.
    /// </summary>
    private const string RESET_JSON =
        "{\"m_isFristLaunch\":true,\"m_listPlaylist\":[],\"m_bookmarkInfo\":[" +
        "{\"m_index\":1,\"m_datetime\":\"" + STAMP + "\"},{\"m_index\":3,\"m_datetime\":\"" + STAMP + "\"}," +
        "{\"m_index\":4,\"m_datetime\":\"" + STAMP + "\"},{\"m_index\":6,\"m_datetime\":\"" + STAMP + "\"}," +
        "{\"m_index\":7,\"m_datetime\":\"" + STAMP + "\"}]," +
        "\"m_systemVoiceInfo\":[],\"m_RouteInfo\":{\"m_isRouteB\":false,\"m_isRouteC\":false,\"m_isRouteD\":false," +
        "\"m_isRouteE\":false,\"m_isRouteF\":false},\"m_listScenarioFlag\":[],\"m_listReadingRateFilename\":[]," +
        "\"m_nowScenarioIndex\":0,\"m_isVibrationEnable\":true,\"m_voiceVolume\":8,\"m_soundVolume\":5," +
        "\"m_langauge\":\"Japanese\",\"m_bgmType\":3}";

    /// <summary>
    /// Not readonly, because some tests swap in a host with other files or another language. They
    /// dispose the old one first, and Dispose ends whichever is current.
    /// </summary>
    private GameTestHost m_host;

    /// <summary>
    /// xUnit builds a new instance for each test, so this runs before every one and clears the
    /// static record that an earlier test filled.
    /// </summary>
    public LocalSaveDataTests()
    {
        m_host = NewHost("Japanese");
        LocalSaveData.m_data = new SaveData();
    }

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void FirstStartStoresTheDefaultRecordWithTheFirstFiveVoiceLines()
    {
        LocalSaveData.Load();

        // Read from Prefs and not from memory: Load itself saves the default record, with a single
        // flush.
        Assert.Equal(RESET_JSON, m_host.Prefs.GetString("data"));
        Assert.Equal(1, m_host.Prefs.FlushCount);
        Assert.True(LocalSaveData.m_data.m_isFristLaunch);
    }

    /// <summary>
    /// For Chinese the script part of the tag decides: Hant gives Traditional and Hans
    /// Simplification. A bare "zh" has no script and falls to English, like any language not
    /// listed.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("zh-Hant-TW", "Traditional")]
    [InlineData("zh-Hans-CN", "Simplification")]
    [InlineData("fr-FR", "English")]
    [InlineData("zh", "English")]
    public void FirstStartTakesTheSystemLanguage(string system, string stored)
    {
        Reopen(system);

        LocalSaveData.Load();

        Assert.Equal(stored, LocalSaveData.m_data.m_langauge);
    }

    [Fact]
    public void ScriptWithThreeVoiceLinesGivesThreeBookmarks()
    {
        m_host.Dispose();
        m_host = new GameTestHost(new Dictionary<string, string>
        {
            ["Texts/ScenarioScript.txt"] = ">>PlayVoice(a,0,1,\"\",\"\",\"\",\"\")\n::L\n>>PlayVoice(b,0,1,\"\",\"\",\"\",\"\")\n>>PlayVoice(c,0,1,\"\",\"\",\"\",\"\")",
        });

        LocalSaveData.Load();

        // The label between the first two voices takes index 1, hence 0, 2, 3. A script with fewer
        // than five voice lines gives only as many bookmarks as it has.
        Assert.Equal([0, 2, 3], LocalSaveData.m_data.m_bookmarkInfo.Select(b => b.m_index));
    }

    /// <summary>
    /// Sets values unlike those of a new record, with a non-ASCII flag name and a quote inside a
    /// file name, so that lost members or broken escaping would show up in the text comparison.
    /// </summary>
    [Fact]
    public void SavedRecordReadsBackAndIsWrittenTheSameAgain()
    {
        var data = new SaveData
        {
            m_listPlaylist = [new SaveDataPlaylist { m_listPlaylistEntryInfo = [new(4, 0), new(2001, 1)] }],
            m_bookmarkInfo = [new(4, STAMP)],
            m_systemVoiceInfo = [new(2000, STAMP)],
            m_RouteInfo = new SaveDataRouteInfo { m_isRouteC = true },
            m_listScenarioFlag = [new("好感度", -3)],
            m_listReadingRateFilename = ["v01", "v\"02"],
            m_nowScenarioIndex = 12,
            m_isVibrationEnable = true,
            m_voiceVolume = 10,
            m_soundVolume = 1,
            m_langauge = "Traditional",
            m_bgmType = 4,
        };
        LocalSaveData.m_data = data;
        LocalSaveData.Save();
        var stored = m_host.Prefs.GetString("data");

        // Clears the memory so that what follows can come only from the stored text.
        LocalSaveData.m_data = new SaveData();
        LocalSaveData.Load();

        Assert.NotSame(data, LocalSaveData.m_data);
        Assert.Equal(stored, LocalSaveData.Serialize(LocalSaveData.m_data));
        Assert.StartsWith("{\"m_isFristLaunch\":false,\"m_listPlaylist\":[{\"m_listPlaylistEntryInfo\":[{\"m_index\":4,\"m_playNo\":0},", stored);
        Assert.Equal(LanguageType.Traditional, LocalSaveData.GetNowLanguage());
    }

    [Fact]
    public void AbsentMembersKeepNewValuesAndUnknownMembersAreIgnored()
    {
        m_host.Prefs.SetString("data", "{\"m_voiceVolume\":3,\"m_future\":{\"x\":[1,2]},\"m_langauge\":\"English\"}");

        LocalSaveData.Load();

        Assert.Equal(3, LocalSaveData.m_data.m_voiceVolume);
        // 0 is the value of a new SaveData, not the 3 of the default record: a readable record is
        // not topped up with defaults, and its bookmarks stay empty although the script has
        // voices.
        Assert.Equal(0, LocalSaveData.m_data.m_bgmType);
        Assert.False(LocalSaveData.m_data.m_isFristLaunch);
        Assert.Empty(LocalSaveData.m_data.m_bookmarkInfo);
        Assert.Empty(m_host.LogSink.Errors);
    }

    /// <summary>
    /// One bad member is enough to refuse the whole record, as with the volume given as text or the
    /// list given as an object. The old text is kept unchanged under a key ending in the clock's
    /// time, the default record takes its place, and one error is logged.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"m_isFristLaunch\":false,\"m_bookmarkInfo\":[{\"m_index\":1,\"m_dat")]
    [InlineData("{\"m_voiceVolume\":\"eight\"}")]
    [InlineData("{\"m_bookmarkInfo\":{\"m_index\":1}}")]
    [InlineData("[1,2,3]")]
    [InlineData("null")]
    [InlineData("")]
    public void UnreadableTextIsKeptAndTheDefaultRecordStarts(string text)
    {
        m_host.Prefs.SetString("data", text);

        LocalSaveData.Load();

        Assert.Equal(text, m_host.Prefs.GetString("data.unreadable.20260504213015"));
        Assert.Equal(RESET_JSON, m_host.Prefs.GetString("data"));
        Assert.Single(m_host.LogSink.Errors);
    }

    /// <summary>
    /// Stands apart from the theory above because attribute arguments are stored as UTF-8, which
    /// cannot carry half a surrogate pair.
    /// </summary>
    [Fact]
    public void TextWithALoneSurrogateIsKeptAndTheDefaultRecordStarts()
    {
        // A damaged file can hold half of a surrogate pair, which no JSON reader takes.
        var text = "{\"m_voiceVolume\":3,\"m_langauge\":\"" + '\ud800' + "\"}";
        m_host.Prefs.SetString("data", text);

        LocalSaveData.Load();

        Assert.Equal(text, m_host.Prefs.GetString("data.unreadable.20260504213015"));
        Assert.Equal(RESET_JSON, m_host.Prefs.GetString("data"));
    }

    /// <summary>
    /// When the key for this second is taken, the next text gets the same key with "-2" added, so
    /// neither is lost.
    /// </summary>
    [Fact]
    public void SecondUnreadableTextInTheSameSecondDoesNotReplaceTheFirst()
    {
        m_host.Prefs.SetString("data.unreadable.20260504213015", "older");
        m_host.Prefs.SetString("data", "{");

        LocalSaveData.Load();

        Assert.Equal("older", m_host.Prefs.GetString("data.unreadable.20260504213015"));
        Assert.Equal("{", m_host.Prefs.GetString("data.unreadable.20260504213015-2"));
    }

    /// <summary>
    /// The name must match exactly, including case. Number text such as "3" is refused too,
    /// although Enum.TryParse would accept it. Only the language is replaced; the volume of 6
    /// stays.
    /// </summary>
    [Theory]
    [InlineData("Klingon")]
    [InlineData("End")]
    [InlineData("3")]
    [InlineData("japanese")]
    public void StoredLanguageThatIsNoneOfTheFourFollowsTheSystemLanguage(string language)
    {
        // Comes before SetString, since a new host brings its own Prefs. Traditional as system
        // language also makes the fallback differ from the constructor's Japanese.
        Reopen("zh-Hant");
        m_host.Prefs.SetString("data", "{\"m_voiceVolume\":6,\"m_langauge\":\"" + language + "\"}");

        LocalSaveData.Load();

        Assert.Equal("Traditional", LocalSaveData.m_data.m_langauge);
        Assert.Equal(LanguageType.Traditional, LocalSaveData.GetNowLanguage());
        Assert.Equal(6, LocalSaveData.m_data.m_voiceVolume);
    }

    /// <summary>
    /// Null is repaired according to its place: a null playlist and a flag without a name are
    /// dropped, while a null list or route record becomes an empty one. Two playlists go in and
    /// one, with no entries, comes out.
    /// </summary>
    [Fact]
    public void StoredNullsBecomeEmptyValues()
    {
        m_host.Prefs.SetString("data", "{\"m_listPlaylist\":[null,{\"m_listPlaylistEntryInfo\":null}],\"m_bookmarkInfo\":null," +
            "\"m_RouteInfo\":null,\"m_listScenarioFlag\":[{\"m_name\":null,\"m_value\":1}],\"m_langauge\":\"English\"}");

        LocalSaveData.Load();

        var data = LocalSaveData.m_data;
        Assert.Empty(Assert.Single(data.m_listPlaylist).m_listPlaylistEntryInfo);
        Assert.Empty(data.m_bookmarkInfo);
        Assert.False(data.m_RouteInfo.m_isRouteB);
        Assert.Empty(data.m_listScenarioFlag);
    }

    [Fact]
    public void ResetScenarioSaveDataKeepsEverythingButTheProgress()
    {
        LocalSaveData.Load();
        LocalSaveData.m_data.m_listScenarioFlag.Add(new SaveDataScenarioFlagInfo("FLAG_A", 1));
        LocalSaveData.m_data.m_nowScenarioIndex = 9;
        LocalSaveData.m_data.m_RouteInfo.m_isRouteD = true;

        LocalSaveData.ResetScenarioSaveData();

        // The test never calls Save, so finding the change in Prefs shows that the reset stores
        // the record itself.
        var stored = m_host.Prefs.GetString("data")!;
        Assert.Contains("\"m_listScenarioFlag\":[],\"m_listReadingRateFilename\":[],\"m_nowScenarioIndex\":0,", stored);
        Assert.Contains("\"m_isRouteD\":true", stored);
        Assert.Contains("{\"m_index\":7,", stored);
    }

    /// <summary>
    /// Names are compared with case, so "a" keeps its 2, and the later "A" keeps its 3. Setting the
    /// unknown "B" adds nothing.
    /// </summary>
    [Fact]
    public void SetScenarioFlagDataReplacesOnlyTheFirstExactName()
    {
        LocalSaveData.m_data.m_listScenarioFlag = [new("A", 1), new("a", 2), new("A", 3)];

        LocalSaveData.SetScenarioFlagData("A", 9);
        LocalSaveData.SetScenarioFlagData("B", 9);

        Assert.Equal([("A", 9), ("a", 2), ("A", 3)], LocalSaveData.m_data.m_listScenarioFlag.Select(f => (f.m_name, f.m_value)));
    }

    [Fact]
    public void SystemVoicesAreRegisteredOnce()
    {
        m_host.Dispose();
        m_host = new GameTestHost(new Dictionary<string, string>
        {
            ["MasterDatas/MasterDataLaunchVoice.json"] =
                "{\"m_listLaunchVoice\":[{\"m_id\":2000,\"m_filename\":\"l0\"},{\"m_id\":2001,\"m_filename\":\"l1\"}]}",
        });
        LocalSaveData.m_data = new SaveData();

        LocalSaveData.RegisterSystemVoice();
        LocalSaveData.RegisterSystemVoice();

        Assert.Equal([2000, 2001], LocalSaveData.m_data.m_systemVoiceInfo.Select(v => v.m_index));
        Assert.All(LocalSaveData.m_data.m_systemVoiceInfo, v => Assert.Equal(STAMP, v.m_datetime));
        // The second call finds both ids registered and writes nothing, so there is one flush in
        // all.
        Assert.Equal(1, m_host.Prefs.FlushCount);
    }

    /// <summary>
    /// The Thai and Saudi cultures use other calendars by default, the Thai one counting years 543
    /// ahead, so a date formatted by the current culture would be stored with the wrong year.
    /// </summary>
    [Theory]
    [InlineData("ja-JP")]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    public void BookmarkDateTimeReadsBackTheSameOnEveryCulture(string culture)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            var now = new DateTime(2026, 5, 4, 21, 30, 15, 250, DateTimeKind.Local);
            var info = new SaveDataBookmarkInfo(3, SaveDataBookmarkInfo.ToDateTimeText(now));
            // Local and unspecified times must give the same form. The standard round-trip format
            // would add an offset to the local one, but the stored text has none.
            var local = new DateTime(2026, 5, 4, 21, 30, 15, DateTimeKind.Unspecified);
            var fromClock = new SaveDataBookmarkInfo(4, SaveDataBookmarkInfo.ToDateTimeText(local));

            Assert.Equal("2026-05-04T21:30:15.2500000", info.m_datetime);
            Assert.True(info.TryGetDateTime(out var read));
            Assert.Equal(now.Ticks, read.Ticks);
            Assert.Equal("2026-05-04T21:30:15.0000000", fromClock.m_datetime);
            Assert.True(fromClock.TryGetDateTime(out var readLocal));
            Assert.Equal(local, readLocal);
        }
        finally
        {
            // Restored even when an assertion fails, so that the changed culture does not leak
            // into later code.
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// The default record holds five bookmark times, so its exact text also proves that Load writes
    /// dates without regard to the culture.
    /// </summary>
    [Fact]
    public void DefaultRecordIsTheSameUnderAnotherCalendar()
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("th-TH");
        try
        {
            LocalSaveData.Load();

            Assert.Equal(RESET_JSON, m_host.Prefs.GetString("data"));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// Drops everything stored so far, because Prefs belong to the host, but leaves the static
    /// LocalSaveData.m_data as it is.
    /// </summary>
    private void Reopen(string language)
    {
        m_host.Dispose();
        m_host = NewHost(language);
    }

    private static GameTestHost NewHost(string language) =>
        new(new Dictionary<string, string> { ["Texts/ScenarioScript.txt"] = SCRIPT }, language);
}
