using Heartline.Engine;
using Heartline.Engine.Audio;
using Heartline.Engine.Core;
using Heartline.Game.Scenario;

namespace Heartline.Game.Templates;

/// <summary>The groan listener with its two voice sets: the sweet voice of routes A to C and the colder one of
/// routes D to F.</summary>
internal static class ScenarioGroanTemplate
{
    public const int CLIPS_PER_SET = 5;

    public static GameObject Build(Transform? parent)
    {
        var root = new GameObject("ScenarioGroan", typeof(Transform), parent);
        var groan = root.AddComponent<ScenarioGroan>();
        AddClips(groan.m_listVoiceClipABC, "Groan_ABC_");
        AddClips(groan.m_listVoiceClipDEF, "Groan_DEF_");
        return root;
    }

    private static void AddClips(List<AudioClip> clips, string prefix)
    {
        for (var i = 1; i <= CLIPS_PER_SET; i++)
        {
            if (Resources.Load<AudioClip>($"{ScenarioEvent.VOICE_FOLDER}{prefix}{i:00}") is { } clip)
            {
                clips.Add(clip);
            }
        }
    }
}
