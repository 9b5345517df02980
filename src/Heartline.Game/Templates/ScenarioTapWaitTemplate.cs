/*
 * Builds the tap-wait object, handing the wait action the audio source that sits beside it.
 */
using Heartline.Engine.Core;
using Heartline.Game.Actions;
using Heartline.Game.Framework;

namespace Heartline.Game.Templates;

/// <summary>The tap wait: a scene-root object with the reaction sound.</summary>
internal static class ScenarioTapWaitTemplate
{
    public static GameObject Build(Transform? parent)
    {
        var root = new GameObject("ScenarioTapWait", typeof(Transform), parent);
        // Nothing here reactivates the root: callers receive it inactive, with m_audio already
        // set.
        root.SetActive(false);
        var audio = root.AddComponent<CommonAudioSource>();
        var wait = root.AddComponent<ScenarioActionTapWait>();
        wait.m_audio = audio;
        return root;
    }
}
