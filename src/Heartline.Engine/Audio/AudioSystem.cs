using Heartline.Engine.Core;

namespace Heartline.Engine.Audio;

/// <summary>Advances every playing <see cref="AudioSource"/> by the frame time once per frame, after the updates
/// and frame tasks, then lets the device refill its streams. Sources join when they start playing and leave
/// when they stop. Every world has one from its creation.</summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly List<AudioSource> m_playing = new();

    /// <summary>The world's audio system (every world has one).</summary>
    public static AudioSystem Of(World world) => world.GetSystem<AudioSystem>()!;

    /// <summary>Sources playing at the last step.</summary>
    public int PlayingCount => m_playing.Count;

    public void LateUpdate(World world)
    {
        var deltaTime = world.DeltaTime;
        for (var i = m_playing.Count - 1; i >= 0; i--)
        {
            var source = m_playing[i];
            source.Advance(deltaTime);
            if (!source.IsPlaying || source.IsDestroyed)
            {
                // Order among sources does not matter: swap with the last and drop.
                m_playing[i] = m_playing[^1];
                m_playing.RemoveAt(m_playing.Count - 1);
            }
        }
        world.Services.Audio.Update();
    }

    internal void Track(AudioSource source)
    {
        if (!m_playing.Contains(source))
        {
            m_playing.Add(source);
        }
    }
}
