namespace Heartline.Tools.Audio;

/// <summary>One generated sound effect: its file name under "Sounds/SE/", what it is, and how to make it.
/// <see cref="Version"/> is bumped whenever the recipe changes, so only that clip is regenerated.</summary>
public sealed record SoundEffect(string Name, string Description, int Version, Func<PcmBuffer> Render);
