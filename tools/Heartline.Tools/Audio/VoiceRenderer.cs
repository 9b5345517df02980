using System.Globalization;
using System.Text;

namespace Heartline.Tools.Audio;

/// <summary>Speaks one line with its delivery: festival's front end turns each sentence into the HTS
/// voice's context labels, hts_engine speaks them at the delivery's rate, pitch level and pitch range, sox
/// joins the sentences with the delivery's pauses, resamples and places the voice in a small dark room
/// (gentle band limits, short reverb); then the clip is brought to the speech level plus the delivery's
/// loudness and laid on a faint noise floor, so silence between lines never sounds digitally dead.</summary>
public static class VoiceRenderer
{
    public const string FESTIVAL_VOICE = "(voice_cmu_us_slt_arctic_hts)";
    public const string HTS_VOICE = "/usr/share/festival/voices/us/cmu_us_slt_arctic_hts/hts/cmu_us_slt_arctic_hts.htsvoice";
    private const double SPEECH_RMS_DECIBELS = -20;
    private const double CEILING_DECIBELS = -1;
    private const double NOISE_FLOOR = 0.0012;

    private static readonly string[] s_room = ["highpass", "90", "lowpass", "5200", "reverb", "22", "55", "30", "0", "8", "-7"];
    private static readonly string[] s_groan = ["pitch", "-140", "tempo", "0.82", "tremolo", "7", "25"];

    // Each sentence loses the synthesiser's own leading and trailing silence, so the pauses are the delivery's.
    private static readonly string[] s_trim = ["silence", "1", "0.01", "-50d", "reverse", "silence", "1", "0.01", "-50d", "reverse"];

    public static PcmBuffer Render(VoiceLine line, string speech, VoiceDelivery delivery)
    {
        var work = Path.Combine(Path.GetTempPath(), $"heartline-voice-{Guid.NewGuid():N}");
        Directory.CreateDirectory(work);
        try
        {
            var spoken = Speak(work, speech, delivery);
            var room = Path.Combine(work, "room.wav");
            var arguments = new List<string> { "-R", spoken, "-r", PcmBuffer.SAMPLE_RATE.ToString(CultureInfo.InvariantCulture), "-c", "1", "-b", "16", room };
            if (line.Style == VoiceLine.VoiceStyle.Groan)
            {
                arguments.AddRange(s_groan);
            }
            arguments.AddRange(s_room);
            arguments.AddRange(["pad", "0.08", "0.35"]);
            ExternalTool.Run("sox", [.. arguments]);
            var buffer = Loudness.Normalize(WaveFile.Read(room), SPEECH_RMS_DECIBELS + delivery.LoudnessDecibels, CEILING_DECIBELS);
            AddNoiseFloor(buffer, line.FileName);
            return buffer.FadeEdges(0.01, 0.05);
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    /// <summary>The festival script that writes one label file per sentence (the words go in as Scheme
    /// strings; the speech text is plain ASCII without quotes, and backslashes are dropped).</summary>
    public static string LabelScript(IReadOnlyList<string> sentences, Func<int, string> labelPath)
    {
        var script = new StringBuilder(FESTIVAL_VOICE).Append('\n');
        for (var i = 0; i < sentences.Count; i++)
        {
            var words = sentences[i].Replace("\\", " ", StringComparison.Ordinal).Replace("\"", " ", StringComparison.Ordinal);
            script.Append(CultureInfo.InvariantCulture, $"(set! utt (SynthText \"{words}\"))\n");
            script.Append(CultureInfo.InvariantCulture, $"(hts_dump_feats utt hts_feats_list \"{labelPath(i)}\")\n");
        }
        return script.ToString();
    }

    private static string Speak(string work, string speech, VoiceDelivery delivery)
    {
        var sentences = SpeechText.Sentences(speech);
        if (sentences.Count == 0)
        {
            sentences = [(speech, 0)];
        }
        string LabelPath(int i) => Path.Combine(work, $"s{i}.lab");
        var scheme = Path.Combine(work, "labels.scm");
        File.WriteAllText(scheme, LabelScript([.. sentences.Select(s => s.Text)], LabelPath), Encoding.ASCII);
        ExternalTool.Run("festival", "-b", scheme);
        var parts = new List<string>();
        for (var i = 0; i < sentences.Count; i++)
        {
            var raw = Path.Combine(work, $"s{i}.wav");
            ExternalTool.Run("hts_engine", "-m", HTS_VOICE,
                "-r", Number(delivery.Rate), "-fm", Number(delivery.PitchSemitones), "-jf", Number(delivery.Range),
                "-ow", raw, LabelPath(i));
            var part = Path.Combine(work, $"p{i}.wav");
            ExternalTool.Run("sox", [raw, part, .. s_trim, "pad", "0", Number(sentences[i].Pause * delivery.PauseSeconds)]);
            parts.Add(part);
        }
        var joined = Path.Combine(work, "spoken.wav");
        if (parts.Count == 1)
        {
            File.Copy(parts[0], joined);
        }
        else
        {
            ExternalTool.Run("sox", [.. parts, joined]);
        }
        return joined;
    }

    private static string Number(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>Soft dark hiss, seeded by the clip's name so every build is identical.</summary>
    private static void AddNoiseFloor(PcmBuffer buffer, string name)
    {
        var random = NoiseSource.Of("voice-floor:" + name);
        var dark = new Biquad(Biquad.FilterType.LowPass, 2500);
        var samples = buffer.Channels[0];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += (float)(NOISE_FLOOR * dark.Process(random.NextSigned()));
        }
    }
}
