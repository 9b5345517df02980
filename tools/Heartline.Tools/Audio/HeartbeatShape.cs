namespace Heartline.Tools.Audio;

/// <summary>Timing and strength of one heartbeat clip: the "lub" starts the clip, the "dub" follows after
/// <see cref="Gap"/> seconds; the clip ends before the next beat of its level can start.</summary>
public sealed record HeartbeatShape(int Level, char Variant, double Gap, double Length, double PeakDecibels, double Pitch, double DubRatio, double Breath);
