using Heartline.Engine;
using Heartline.Engine.Audio;
using Heartline.Engine.Core;
using Heartline.Game.Framework;

namespace Heartline.Game.Scenario;

/// <summary>A growing pool of audio sources for the script's sound effects and the groans, so that several can
/// sound at once. Sources are reused once they have finished; the pool never shrinks.</summary>
public sealed class ScenarioSoundEffectAudio : Component
{
    public readonly List<AudioSource> m_listSeAudio = new();

    public static ScenarioSoundEffectAudio Create()
    {
        var obj = Resources.Instantiate(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.ScenarioSoundEffectAudio))
            ?? new GameObject(nameof(ScenarioSoundEffectAudio));
        return obj.GetComponent<ScenarioSoundEffectAudio>() ?? obj.AddComponent<ScenarioSoundEffectAudio>();
    }

    /// <summary>Plays "Sounds/SE/" + <paramref name="name"/>; a name with no clip plays nothing.</summary>
    public void PlaySe(string name) => PlayClip(Resources.Load<AudioClip>(DefineSeName.SE_FOLDER + name));

    public void PlayClip(AudioClip? clip)
    {
        foreach (var source in m_listSeAudio)
        {
            if (!source.IsPlaying)
            {
                source.Clip = clip;
                source.Play();
                return;
            }
        }
        var created = new GameObject("AudioSource", typeof(Transform), Transform).AddComponent<AudioSource>();
        created.Clip = clip;
        created.Play();
        m_listSeAudio.Add(created);
    }
}
