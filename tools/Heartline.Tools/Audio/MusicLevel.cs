namespace Heartline.Tools.Audio;

/// <summary>Where the music sits in the mix: a bed under the dialogue, 10 dB below the speech level of the
/// voice build (-20 dBFS gated RMS), before the player's own music volume.</summary>
public static class MusicLevel
{
    public const double RMS_DECIBELS = -30;
    public const double CEILING_DECIBELS = -6;
}
