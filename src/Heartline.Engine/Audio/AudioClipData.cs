namespace Heartline.Engine.Audio;

/// <summary>What the device needs to play a clip: the file it came from and its decoded format.</summary>
public sealed record AudioClipData(string FilePath, double LengthSeconds, int Channels, int SampleRate);
