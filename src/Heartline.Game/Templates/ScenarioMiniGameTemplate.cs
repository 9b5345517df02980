using Heartline.Engine.Core;
using Heartline.Engine.UI;
using Heartline.Game.Actions;
using Heartline.Game.Framework;
using Animation = Heartline.Engine.Animation.Animation;

namespace Heartline.Game.Templates;

/// <summary>The tapping game: targets, hit marks, life icons, sounds and the swing clip.</summary>
internal static class ScenarioMiniGameTemplate
{
    public static GameObject Build(Transform? parent)
    {
        var rect = UiFactory.Stretch("ScenarioMiniGame", parent);
        var root = rect.GameObject;
        root.SetActive(false);
        var game = root.AddComponent<ScenarioActionMiniGame>();
        game.m_canvasGroup = root.AddComponent<CanvasGroup>();
        game.m_audio = root.AddComponent<CommonAudioSource>();
        game.m_animationMoveTween = root.AddComponent<Animation>();
        return root;
    }
}
