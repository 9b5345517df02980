using System.Globalization;

namespace Heartline.Tools.Audio;

/// <summary>How a line is spoken: speaking rate (1 is the voice's own), pitch level in semitones, pitch
/// range (the synthesiser's weight on the natural variance of the pitch: 1 is its own, more is livelier),
/// loudness in dB against the common speech level, and the silence between sentences.</summary>
public sealed record VoiceDelivery(string Mood, double Rate, double PitchSemitones, double Range, double LoudnessDecibels, double PauseSeconds)
{
    /// <summary>The synthesiser's own delivery, for lines no table names.</summary>
    public static readonly VoiceDelivery Plain = new("plain", 1, 0, 1, 0, 0.3);

    /// <summary>The values in a fixed text form, part of a clip's hash: a changed delivery remakes the clip.</summary>
    public string Fingerprint => string.Create(CultureInfo.InvariantCulture, $"{Rate:R}/{PitchSemitones:R}/{Range:R}/{LoudnessDecibels:R}/{PauseSeconds:R}");
}
