/*
 * Builds the sound manager's root with separate child objects for effects, voices and background
 * music, plus a child that carries the launch noise source. All references are set while the root
 * is inactive, and it is activated last.
 */
using Heartline.Engine;
using Heartline.Engine.Audio;
using Heartline.Engine.Core;
using Heartline.Game.Framework;

namespace Heartline.Game.Templates;

/// <summary>The sound manager with its three source containers and the looping launch noise.</summary>
internal static class SoundManagerTemplate
{
    public const string LAUNCH_NOISE_CLIP = "Sounds/SE/SE_LaunchNoise";

    public static GameObject Build(Transform? parent)
    {
        var root = new GameObject("SoundManager", typeof(Transform), parent);
        root.SetActive(false);
        var manager = root.AddComponent<SoundManager>();
        manager.m_parentSe = new GameObject("Se", typeof(Transform), root.Transform);
        manager.m_parentVoice = new GameObject("Voice", typeof(Transform), root.Transform);
        manager.m_parentBgm = new GameObject("Bgm", typeof(Transform), root.Transform);
        var noise = new GameObject("LaunchNoise", typeof(Transform), root.Transform).AddComponent<AudioSource>();
        noise.Clip = Resources.Load<AudioClip>(LAUNCH_NOISE_CLIP);
        // Looping is set here, but nothing in this method starts playback; the manager receives
        // the source through m_launchNoiseBgmAudio.
        noise.Loop = true;
        manager.m_launchNoiseBgmAudio = noise;
        root.SetActive(true);
        return root;
    }
}
