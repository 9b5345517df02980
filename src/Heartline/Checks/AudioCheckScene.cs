using Heartline.Engine.Audio;
using Heartline.Engine.Core;

namespace Heartline.Checks;

/// <summary>A scene that exercises the sound device (not part of the game): a short and a long tone, written to
/// the data folder, played through <see cref="AudioCheck"/>. Run it with --scene AudioCheck and read the log.</summary>
public static class AudioCheckScene
{
    public const string NAME = "AudioCheck";

    /// <summary>Short enough to be held in memory, long enough to stream.</summary>
    public const double SHORT_SECONDS = 0.5;
    public const double LONG_SECONDS = 12.0;

    public static void Register(World world) => world.Scenes.Register(NAME, Build);

    private static void Build(World world)
    {
        var folder = Path.Combine(world.Services.Device.PersistentDataPath, "audio-check");
        Directory.CreateDirectory(folder);
        var check = new GameObject("Audio Check").AddComponent<AudioCheck>();
        check.Short = Source(check.GameObject, Path.Combine(folder, "short.wav"), SHORT_SECONDS, 880);
        check.Long = Source(check.GameObject, Path.Combine(folder, "long.wav"), LONG_SECONDS, 220);
    }

    private static AudioSource Source(GameObject owner, string path, double seconds, double frequency)
    {
        ToneFile.Write(path, seconds, frequency);
        var source = owner.AddComponent<AudioSource>();
        source.Clip = AudioClipLoader.Load(path, Path.GetFileNameWithoutExtension(path));
        return source;
    }
}
