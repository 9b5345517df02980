/*
 * Checks three parts of the voice tools: the mood and delivery tables, the splitting of speech
 * into sentences, and the script written for the speech synthesiser. The table tests write
 * tab-separated files into a temporary folder, load them through PathOf and collect complaints in
 * a list, since bad input is reported there and the load still returns a usable table. The other
 * tests need no files. xUnit builds a new instance for each test case, so each case has its own
 * folder and Dispose removes it.
 */
using Heartline.Tools.Audio;

namespace Heartline.Tools.Tests.Audio;

public sealed class VoiceDeliveryTableTests : IDisposable
{
    private readonly string m_root = Path.Combine(Path.GetTempPath(), $"heartline-delivery-{Guid.NewGuid():N}");

    public VoiceDeliveryTableTests()
    {
        // File.WriteAllText creates no folders, so this one has to exist before a test calls
        // Write.
        Directory.CreateDirectory(Path.Combine(m_root, "Texts", "VoiceScripts"));
    }

    public void Dispose() => Directory.Delete(m_root, recursive: true);

    /// <summary>
    /// D_014 fits D_* too, but its exact line gives calm. D_1 fits both D_* and D_1*, where the
    /// star stands for nothing, and the longer pattern gives colder. A_001 fits no line and stays
    /// plain.
    /// </summary>
    [Theory]
    [InlineData("D_014", "calm")]
    [InlineData("D_001", "cold")]
    [InlineData("D_1", "colder")]
    [InlineData("A_001", "plain")]
    public void ExactNamesBeatPatternsAndTheLongestPatternWins(string file, string mood)
    {
        // The header, the comment line and the extra seventh column of cold must all load without
        // a problem.
        Write(VoiceDeliveryTable.MOODS, "mood\trate\tpitch\trange\tloudness\tpause\n# comment\ncold\t0.9\t-2\t0.8\t-1\t0.4\tflat\ncolder\t0.8\t-3\t0.7\t-2\t0.5\ncalm\t1\t0\t1.5\t0\t0.3\n");
        Write(VoiceDeliveryTable.DELIVERY, "file\tmood\nD_*\tcold\nD_1*\tcolder\nD_014\tcalm\n");
        var problems = new List<string>();

        var table = VoiceDeliveryTable.Load(PathOf, problems);

        Assert.Equal(mood, table.For(file).Mood);
        Assert.Empty(problems);
    }

    [Fact]
    public void UnknownMoodsAndBadNumbersAreReportedAndTheLineIsSpokenPlainly()
    {
        Write(VoiceDeliveryTable.MOODS, "cold\t0.9\t-2\t0.8\t-1\t0.4\nbroken\tfast\t0\t1\t0\t0.3\nstill\t0\t0\t1\t0\t0.3\n");
        // A mood whose line was refused does not exist for this table, which makes the third
        // problem; the good line after it still applies.
        Write(VoiceDeliveryTable.DELIVERY, "A_001\tbroken\nA_002\tcold\n");
        var problems = new List<string>();

        var table = VoiceDeliveryTable.Load(PathOf, problems);

        Assert.Same(VoiceDelivery.Plain, table.For("A_001"));
        Assert.Equal(-2, table.For("A_002").PitchSemitones);
        Assert.Equal(3, problems.Count);
        Assert.Contains(problems, p => p.Contains("Moods.tsv:2") && p.Contains("five numbers"));
        Assert.Contains(problems, p => p.Contains("Moods.tsv:3") && p.Contains("rate"));
        Assert.Contains(problems, p => p.Contains("Delivery.tsv:1") && p.Contains("'broken' is not a mood"));
    }

    [Fact]
    public void WithoutTablesEveryLineIsPlainAndTheGapIsReported()
    {
        var problems = new List<string>();

        var table = VoiceDeliveryTable.Load(PathOf, problems);

        // Assert.Same asks for the shared Plain instance itself, not an equal copy.
        Assert.Same(VoiceDelivery.Plain, table.For("A_001"));
        Assert.Equal(2, problems.Count);
    }

    /// <summary>
    /// A full stop, question mark or exclamation mark holds for 1.0, a trailing off for 1.6, and
    /// the last sentence for 0. In "Dr. ... ok" the lone dots have no words, so they neither become
    /// a sentence nor lengthen the pause after "Dr.".
    /// </summary>
    [Theory]
    [InlineData("One. Two? Three!", new[] { "One.", "Two?", "Three!" }, new[] { 1.0, 1.0, 0.0 })]
    [InlineData("That was... my first...", new[] { "That was...", "my first..." }, new[] { 1.6, 0.0 })]
    [InlineData("Thump, thump", new[] { "Thump, thump" }, new[] { 0.0 })]
    [InlineData("Dr. ... ok", new[] { "Dr.", "ok" }, new[] { 1.0, 0.0 })]
    public void SentencesSplitAtTheirEndsAndATrailingOffHoldsLonger(string speech, string[] texts, double[] pauses)
    {
        var sentences = SpeechText.Sentences(speech);

        Assert.Equal(texts, sentences.Select(s => s.Text));
        Assert.Equal(pauses, sentences.Select(s => s.Pause));
    }

    [Fact]
    public void EachSentenceGetsItsOwnLabelFileAndNoWordCanLeaveItsSchemeString()
    {
        // A quote or backslash could end or alter the Scheme string, so each becomes a space,
        // while brackets inside the string are plain text and stay.
        var script = VoiceRenderer.LabelScript(["Hello \"there\".", "Back\\slash) (voice_x)"], i => $"/w/s{i}.lab");

        Assert.StartsWith(VoiceRenderer.FESTIVAL_VOICE + "\n", script, StringComparison.Ordinal);
        Assert.Contains("(SynthText \"Hello  there .\"))", script, StringComparison.Ordinal);
        Assert.Contains("(SynthText \"Back slash) (voice_x)\"))", script, StringComparison.Ordinal);
        Assert.Contains("\"/w/s1.lab\")", script, StringComparison.Ordinal);
        Assert.Equal(5, script.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    private string PathOf(string relative) => Path.Combine(m_root, relative);

    private void Write(string relative, string text) => File.WriteAllText(PathOf(relative), text);
}
