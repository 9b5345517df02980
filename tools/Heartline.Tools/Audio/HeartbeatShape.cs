namespace Heartline.Tools.Audio;

/// <summary>Timing and strength of one heartbeat clip: the "lub" starts the clip, the "dub" follows after
/// <see cref="Gap"/> seconds; the clip ends before the next beat of its level can start. <see cref="Knock"/>
/// scales the valve click, and a non-zero <see cref="Split"/> sounds the lub as two closings that far apart.</summary>
public sealed record HeartbeatShape(int Level, char Variant, double Gap, double Length, double PeakDecibels, double Pitch, double DubRatio, double Breath, double Knock, double Split);
