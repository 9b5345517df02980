using Heartline.Engine.Core;
using Heartline.Game.Scenario;

namespace Heartline.Game.Templates;

/// <summary>The pool of sound-effect sources of the game scene; it starts empty and grows as effects overlap.</summary>
internal static class ScenarioSoundEffectAudioTemplate
{
    public static GameObject Build(Transform? parent)
    {
        var root = new GameObject("ScenarioSoundEffectAudio", typeof(Transform), parent);
        root.AddComponent<ScenarioSoundEffectAudio>();
        return root;
    }
}
