/*
 * Checks how VoicePlan.Build merges the script and the tables into one list of lines to speak, and
 * what it reports as problems instead. Each test has its own temporary folder, made by the
 * constructor and deleted by Dispose. A test writes only the sources it needs, and Build finds
 * them through PathOf.
 */
using Heartline.Tools.Audio;

namespace Heartline.Tools.Tests.Audio;

public sealed class VoicePlanTests : IDisposable
{
    private readonly string m_root = Path.Combine(Path.GetTempPath(), $"heartline-voice-plan-{Guid.NewGuid():N}");

    public VoicePlanTests()
    {
        // File.WriteAllText does not create folders, so these must exist before the first Write.
        Directory.CreateDirectory(Path.Combine(m_root, "Texts", "VoiceScripts"));
    }

    public void Dispose() => Directory.Delete(m_root, recursive: true);

    [Fact]
    public void EachFileIsSpokenOnceAndBadLinesAreReportedNotSpoken()
    {
        // A_001 returns with other words, so the first are kept and the clash is reported; A_002
        // returns with the same words and passes silently. A_003 has only kana where the English
        // belongs, which leaves nothing to speak.
        Write(VoiceSources.SCRIPT, """
            >>PlayVoice(A_001,1.0,1.5,"a","First words.","c","d")
            >>PlayVoice(A_001,1.0,1.5,"a","Other words.","c","d")
            >>PlayVoice(A_002,1.0,1.5,"a","First words.","c","d")
            >>PlayVoice(A_002,1.0,1.5,"a","First words.","c","d")
            >>PlayVoice(../../etc/x,1.0,1.5,"a","Escape.","c","d")
            >>PlayVoice(A_003,1.0,1.5,"a","ルミ","c","d")
            >>PlayActionTapWait(2){TAP_A_01,TAP_MISSING,SE_CHEST_TAP_1}
            """);
        // TAP_A_01 gets its words from this table; TAP_MISSING has no row, so it is reported.
        Write(VoiceSources.TAP_REACTIONS, "TAP_A_01\tThere you are.\n");
        Write(VoiceSources.GROANS, "Groan_ABC_01\tAh!\n");

        var lines = VoicePlan.Build(PathOf, out var problems);

        // The indexes below rely on this order: 0 is A_001 and 2 is the groan.
        Assert.Equal(["A_001", "A_002", "Groan_ABC_01", "TAP_A_01"], lines.Select(l => l.FileName));
        Assert.Equal("First words.", lines[0].Text);
        Assert.Equal(VoiceLine.VoiceStyle.Groan, lines[2].Style);
        Assert.Contains(problems, p => p.Contains("A_001 is already spoken with other words"));
        Assert.DoesNotContain(problems, p => p.Contains("A_002"));
        Assert.Contains(problems, p => p.Contains("../../etc/x") && p.Contains("not a plain name"));
        Assert.Contains(problems, p => p.Contains("A_003 has no English words"));
        Assert.Contains(problems, p => p.Contains("TAP_MISSING"));
        // This table was not written, and its absence must be reported without stopping the
        // others.
        Assert.Contains(problems, p => p.Contains(VoiceSources.LAUNCH_VOICES));
    }

    [Fact]
    public void WithoutAScriptTheTablesAreStillSpoken()
    {
        Write(VoiceSources.LAUNCH_VOICES, "LaunchVoice_2000\tStill awake?\n");

        var lines = VoicePlan.Build(PathOf, out var problems);

        Assert.Equal(["LaunchVoice_2000"], lines.Select(l => l.FileName));
        Assert.Contains(problems, p => p.Contains(VoiceSources.SCRIPT));
    }

    private string PathOf(string relative) => Path.Combine(m_root, relative);

    private void Write(string relative, string text) => File.WriteAllText(PathOf(relative), text);
}
