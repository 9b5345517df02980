namespace Heartline.Tools.Audio;

/// <summary>One generated sound effect: its file name under "Sounds/SE/", what it is, and how to make it.</summary>
public sealed record SoundEffect(string Name, string Description, Func<PcmBuffer> Render);
