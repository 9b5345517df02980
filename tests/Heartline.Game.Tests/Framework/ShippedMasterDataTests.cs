/*
 * Checks the real content folder, not sample data, by loading its tables through the game's own
 * loaders. For each test case the constructor boots a headless host over that folder, with
 * preferences and log held in memory, and makes its world current because the loaders are static
 * and take no host. Several tests then assert that m_log.Errors is empty, so a loader that logs a
 * problem and carries on still fails the test.
 */
using Heartline.Game.Tests.Support;
using Heartline.Engine;
using Heartline.Engine.Content;
using Heartline.Engine.Hosting;
using Heartline.Engine.Platform;
using Heartline.Engine.Storage;
using Heartline.Game.Framework;

namespace Heartline.Game.Tests.Framework;

/// <summary>The master data and text pages shipped in content/ are complete and readable.</summary>
public sealed class ShippedMasterDataTests : IDisposable
{
    /// <summary>
    /// Resolved once for the class; if the search throws, the tests fail while the type is being
    /// initialised.
    /// </summary>
    private static readonly string s_contentRoot = FindContentRoot();
    private readonly MemoryLogSink m_log = new();
    private readonly HeadlessHost m_host;

    public ShippedMasterDataTests()
    {
        m_host = new HeadlessHost(new HostOptions
        {
            ContentRoot = s_contentRoot,
            DataDir = TestTemp.Create("shipped-"),
            Prefs = new MemoryPreferenceStore(),
            ExtraLog = m_log,
        });
        m_host.World.MakeCurrent();
    }

    public void Dispose()
    {
        // The host goes first, so that nothing it holds open lies in the folder when it is
        // deleted.
        m_host.Dispose();
        Directory.Delete(m_host.Device.PersistentDataPath, recursive: true);
    }

    /// <summary>
    /// Gives 38 cases, 26 listed and 12 built from the routes; a label newly used in code has to be
    /// added here by hand to be checked.
    /// </summary>
    public static TheoryData<string> LabelsTheCodeAsksFor()
    {
        var labels = new TheoryData<string>
        {
            "BUTTON_BACK", "BUTTON_BOOKMARK", "BUTTON_EDIT", "BUTTON_PLAY", "BUTTON_REWIND", "BUTTON_SKIP",
            "BUTTON_SORT", "BUTTON_STOP", "BUTTON_TWEET",
            "ROUTE_A", "ROUTE_B", "ROUTE_C", "ROUTE_D", "ROUTE_E", "ROUTE_F", "SCENARIO_SELECT_CONTINUE", "MENU_COVERRANGE",
            "OPTION_VIBRATE", "OPTION_VOLUME_VOICE", "OPTION_VOLUME_OTHER", "OPTION_BGM", "PLAYLIST_DELETE",
            "SCENARIO_POPUP_KILL", "SCENARIO_POPUP_OK1", "SCENARIO_POPUP_OK2", "TWEET_HASHTAG",
        };
        // Endings are keyed by "E1" where the route label above is plain ROUTE_E, so the two route
        // lists cannot be merged. "E1" gives ENDING_ROUTE_E1_SERIF and ENDING_ROUTE_E1_NAME.
        foreach (var route in new[] { "A", "B", "C", "D", "E1", "F" })
        {
            labels.Add($"ENDING_ROUTE_{route}_SERIF");
            labels.Add($"ENDING_ROUTE_{route}_NAME");
        }
        return labels;
    }

    [Theory]
    [MemberData(nameof(LabelsTheCodeAsksFor))]
    public void EveryLabelTheCodeAsksForHasATextInEveryLanguage(string label)
    {
        var table = MasterDataLocalizeText.LoadMasterData();

        foreach (var language in new[] { LanguageType.Japanese, LanguageType.English, LanguageType.Traditional, LanguageType.Simplification })
        {
            Assert.False(string.IsNullOrWhiteSpace(table.GetLungaugeText(label, language)), $"{label} in {language}");
        }
    }

    [Fact]
    public void TheTextTableHasUniqueLabelsEachWrittenInFourLanguages()
    {
        var table = MasterDataLocalizeText.LoadMasterData();

        Assert.Empty(m_log.Errors);
        // A label used twice makes the distinct count smaller than the row count.
        Assert.Equal(table.m_listLocalizeText.Count, table.m_listLocalizeText.Select(i => i.m_label).Distinct().Count());
        Assert.All(table.m_listLocalizeText, info => Assert.All(
            new[] { info.m_label, info.m_japaneseText, info.m_englishText, info.m_traditionalText, info.m_simplificationText },
            text => Assert.False(string.IsNullOrWhiteSpace(text), info.m_label)));
    }

    [Fact]
    public void LaunchVoicesCoverEveryHourWithVoicedLinesInFourLanguages()
    {
        var voices = MasterDataLaunchVoice.LoadMasterData().m_listLaunchVoice;
        // Maps the first column, a voice file name, to the second, its spoken text. A repeated
        // name makes ToDictionary throw, and a line without a tab fails on cells[1], so a
        // malformed script also fails the test.
        var script = File.ReadAllLines(Path.Combine(s_contentRoot, "Texts", "VoiceScripts", "LaunchVoices.tsv"))
            .Select(line => line.Split('\t')).ToDictionary(cells => cells[0], cells => cells[1]);

        Assert.Empty(m_log.Errors);
        Assert.True(voices.Count >= 8);
        // Launch voice ids are looked up through the same MenuBookmarkTextLoad.GetText as scenario
        // lines, whose keys count up from 1; the high start keeps the two ranges apart.
        Assert.All(voices, v => Assert.True(v.m_id >= 2000));
        Assert.Equal(voices.Count, voices.Select(v => v.m_id).Distinct().Count());
        Assert.All(voices, v => Assert.DoesNotContain("SE_", v.m_filename));
        // GetValueOrDefault gives null for a name the script lacks, so a missing line and a blank
        // one fail alike, with the file name as the message.
        Assert.All(voices, v => Assert.False(string.IsNullOrWhiteSpace(script.GetValueOrDefault(v.m_filename)), v.m_filename));
        Assert.All(voices, v => Assert.All(new[] { v.m_text, v.m_textEnglish, v.m_textTraditional, v.m_textSimplification },
            text => Assert.False(string.IsNullOrWhiteSpace(text), v.m_filename)));
        // At least one voice must have an end hour below its start hour, such as 22 to 5, so that
        // the hour check below also covers a span across midnight.
        Assert.Contains(voices, v => v.m_timezoneEnd < v.m_timezoneStart);
        var table = new MasterDataLaunchVoice { m_listLaunchVoice = voices };
        Assert.All(Enumerable.Range(0, 24), hour => Assert.NotEmpty(table.GetPlayLaunchVoiceList(hour)));
    }

    [Fact]
    public void TuningTablesLoadWithoutErrors()
    {
        var title = MasterDataTitle.LoadMasterData();
        var noise = MasterDataNoise.LoadMasterData();
        var menu = MasterDataMenu.LoadMasterData();

        Assert.Empty(m_log.Errors);
        Assert.Equal(1f, title.TITLE_COLOR.A);
        Assert.Equal(1f, noise.FADE_TIME);
        // Text pages draw sharp from 20 to 170; the web page is opened only over https.
        Assert.All([menu.FONT_SIZE_HELP, menu.FONT_SIZE_LICENCE, menu.FONT_SIZE_CREDIT], size => Assert.InRange(size, 20, 170));
        Assert.StartsWith("https://", menu.m_homepageUrl);
    }

    [Theory]
    [InlineData("Texts/Help_JP")]
    [InlineData("Texts/Help_EN")]
    [InlineData("Texts/Help_TC")]
    [InlineData("Texts/Help_SC")]
    [InlineData("Texts/Licence")]
    [InlineData("Texts/StaffRoll")]
    [InlineData("Fonts/OFL")]
    public void TextPagesAreShipped(string path)
    {
        // A missing asset gives null, which counts as blank here, so it fails the assertion
        // instead of throwing.
        Assert.False(string.IsNullOrWhiteSpace(Resources.Load<TextAsset>(path)?.Text));
    }

    /// <summary>
    /// Climbs from the test binaries' folder to the first parent holding Heartline.slnx and returns
    /// its content subfolder. Parent is null above the drive root, which ends the loop and leads to
    /// the exception.
    /// </summary>
    private static string FindContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Heartline.slnx")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }
        throw new DirectoryNotFoundException("no Heartline.slnx above the test binaries");
    }
}
