namespace Heartline.Tools.Audio;

/// <summary>Speaks one line: festival with the HTS voice reads the words, sox resamples and places the voice
/// in a small dark room (gentle band limits, short reverb), then the clip is brought to a common loudness
/// and laid on a faint noise floor, so silence between lines never sounds digitally dead.</summary>
public static class VoiceRenderer
{
    public const string FESTIVAL_VOICE = "(voice_cmu_us_slt_arctic_hts)";
    private const double SPEECH_RMS_DECIBELS = -20;
    private const double CEILING_DECIBELS = -1;
    private const double NOISE_FLOOR = 0.0012;

    private static readonly string[] s_room = ["highpass", "90", "lowpass", "5200", "reverb", "22", "55", "30", "0", "8", "-7"];
    private static readonly string[] s_groan = ["pitch", "-140", "tempo", "0.82", "tremolo", "7", "25"];

    public static PcmBuffer Render(VoiceLine line, string speech)
    {
        var work = Path.Combine(Path.GetTempPath(), $"heartline-voice-{Guid.NewGuid():N}");
        Directory.CreateDirectory(work);
        try
        {
            var textFile = Path.Combine(work, "line.txt");
            File.WriteAllText(textFile, speech + "\n", System.Text.Encoding.ASCII);
            var spoken = Path.Combine(work, "spoken.wav");
            ExternalTool.Run("text2wave", "-eval", FESTIVAL_VOICE, textFile, "-o", spoken);
            var room = Path.Combine(work, "room.wav");
            var arguments = new List<string> { "-R", spoken, "-r", PcmBuffer.SAMPLE_RATE.ToString(System.Globalization.CultureInfo.InvariantCulture), "-c", "1", "-b", "16", room };
            // The synthesiser leads with a fifth of a second of silence; the clip's length paces the text on screen.
            arguments.AddRange(["silence", "1", "0.02", "-55d"]);
            if (line.Style == VoiceLine.VoiceStyle.Groan)
            {
                arguments.AddRange(s_groan);
            }
            arguments.AddRange(s_room);
            arguments.AddRange(["pad", "0.08", "0.35"]);
            ExternalTool.Run("sox", [.. arguments]);
            var buffer = Loudness.Normalize(WaveFile.Read(room), SPEECH_RMS_DECIBELS, CEILING_DECIBELS);
            AddNoiseFloor(buffer, line.FileName);
            return buffer.FadeEdges(0.01, 0.05);
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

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
