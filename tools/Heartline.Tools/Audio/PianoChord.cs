namespace Heartline.Tools.Audio;

/// <summary>A chord for the piano pieces: a bass note and four tones above it, rolled as eighth notes.</summary>
public sealed record PianoChord(int Bass, int[] Tones)
{
    public static readonly PianoChord F = new(41, [48, 53, 57, 60]);
    public static readonly PianoChord COverE = new(40, [48, 52, 55, 60]);
    public static readonly PianoChord C = new(36, [43, 48, 52, 55]);
    public static readonly PianoChord Dm = new(38, [45, 50, 53, 57]);
    public static readonly PianoChord Bb = new(34, [46, 50, 53, 58]);
    public static readonly PianoChord Am = new(33, [45, 48, 52, 57]);
    public static readonly PianoChord G = new(43, [50, 55, 59, 62]);
    public static readonly PianoChord E = new(40, [47, 52, 56, 59]);
    public static readonly PianoChord Em = new(40, [47, 52, 55, 59]);

    private static readonly int[] s_roll = [-1, 0, 1, 2, 3, 2, 1, 0];

    /// <summary>Plays the bar's eighth notes (bass, then up and down the tones) from <paramref name="start"/>.</summary>
    public void Roll(Track track, double start, double eighth, double velocity)
    {
        for (var i = 0; i < s_roll.Length; i++)
        {
            var note = s_roll[i] < 0 ? Bass : Tones[s_roll[i]];
            var accent = i == 0 ? 1.1 : i == 4 ? 0.9 : 0.75;
            Synth.Piano(track, start + i * eighth, note, velocity * accent, s_roll[i] < 0 ? eighth * 8 : eighth * 3);
        }
    }
}
