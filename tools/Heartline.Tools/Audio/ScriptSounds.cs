namespace Heartline.Tools.Audio;

/// <summary>The effects the story script plays by name with PlaySoundEffect.</summary>
public static class ScriptSounds
{
    public static IReadOnlyList<SoundEffect> All() => [];
}
