/*
 * Checks the readers that supply voice generation, all on strings held in the tests. FromScript
 * and FromTable turn commands and tab-separated rows into voice lines that remember their origin.
 * ScriptReferences collects the effects and voices a script mentions, and SpeechText cleans the
 * words and vets the file names.
 */
using Heartline.Tools.Audio;

namespace Heartline.Tools.Tests.Audio;

public class VoiceSourcesTests
{
    /// <summary>
    /// The raw string drops the shared indent, so one command starts with a tab, which is accepted,
    /// and another with a space, which is not.
    /// </summary>
    private const string SCRIPT = """
        variable::ANSWER=0
        // >>PlayVoice(C_001,1.0,1.5,"x","commented out","x","x")
        ::ROUTE_A
        >>PlayVoice(A_001,1.0,1.5,"ドクン","Thump thump. That's you.","撲通","扑通")
        >>PlayActionYesNo(A_002,0.5,1.2,ANSWER,1,0,"聞こえる？","Can you hear me?","聽得到嗎？","听得到吗？")//asks
        	>>PlayVoice(A_003,1.0,1.5,"a","Tabbed in.","c","d")
         >>PlayVoice(A_004,1.0,1.5,"a","A leading space is not a command.","c","d")
        >>PlaySoundEffect(SE_RAIN_WINDOW)
        >>RouteExit(A,1)
        """;

    [Fact]
    public void TheScriptGivesEachVoiceAndQuestionLineWithItsEnglishText()
    {
        // Windows line ends must not disturb the splitting or the line numbers.
        var lines = VoiceSources.FromScript(SCRIPT.Replace("\n", "\r\n")).ToList();

        Assert.Equal(["A_001", "A_002", "A_003"], lines.Select(l => l.FileName));
        Assert.Equal(["Thump thump. That's you.", "Can you hear me?", "Tabbed in."], lines.Select(l => l.Text));
        Assert.Equal("Texts/ScenarioScript.txt:4", lines[0].Origin);
    }

    [Fact]
    public void TablesSkipCommentsBlankLinesAndAHeader()
    {
        const string TABLE = "file\tEnglish\n# a note\n\nGroan_ABC_01\tAh!\r\nGroan_ABC_02\n";

        var lines = VoiceSources.FromTable(TABLE, "Groans.tsv", VoiceLine.VoiceStyle.Groan).ToList();

        Assert.Equal(["Groan_ABC_01", "Groan_ABC_02"], lines.Select(l => l.FileName));
        // A row without a second column is kept with empty text, and the carriage return after
        // "Ah!" is dropped.
        Assert.Equal(["Ah!", ""], lines.Select(l => l.Text));
        Assert.Equal("Groans.tsv:4", lines[0].Origin);
    }

    /// <summary>
    /// Colour tags vanish, dashes and full-width marks become ASCII pauses, and a text with no
    /// ASCII left gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("<color=#ff0000>Five</color> o'clock.", "Five o'clock.")]
    [InlineData("Wait — no… don’t.", "Wait, no... don't.")]
    [InlineData("Hello、world。", "Hello, world.")]
    [InlineData("ルミ", "")]
    public void SpeechTextIsPlainAsciiWithPausesKept(string text, string expected)
    {
        Assert.Equal(expected, SpeechText.ForSpeech(text));
    }

    /// <summary>
    /// Letters, digits, underscores and hyphens pass; separators, colons, dots, spaces and an empty
    /// name do not, so a name cannot lead to another folder.
    /// </summary>
    [Theory]
    [InlineData("A_001", true)]
    [InlineData("E1_012", true)]
    [InlineData("Groan-DEF-01", true)]
    [InlineData("../A_001", false)]
    [InlineData("Voice/A_001", false)]
    [InlineData("C:evil", false)]
    [InlineData("", false)]
    [InlineData("A 001", false)]
    public void OnlyPlainFileNamesBecomeClips(string name, bool valid)
    {
        Assert.Equal(valid, SpeechText.IsValidFileName(name));
    }

    [Fact]
    public void TapWaitClipsSplitIntoEffectsAndVoicesBySeMark()
    {
        // Covers padding spaces, an empty entry between two commas and a commented-out command;
        // the last two must add nothing.
        const string TAP_SCRIPT = ">>PlaySoundEffect( SE_RAIN_WINDOW )\n>>PlayActionTapWait(3,1){SE_CHEST_TAP_1, TAP_A_01,,TAP_A_02}\n//>>PlaySoundEffect(SE_GONE)\n";

        var references = ScriptReferences.Read(TAP_SCRIPT);

        // Sorted before comparing, so the order in which the references are held does not matter.
        Assert.Equal(["SE_CHEST_TAP_1", "SE_RAIN_WINDOW"], references.SoundEffects.Order());
        Assert.Equal(["TAP_A_01", "TAP_A_02"], references.Voices.Order());
    }
}
