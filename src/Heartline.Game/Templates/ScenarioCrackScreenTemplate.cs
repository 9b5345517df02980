using Heartline.Engine.Core;
using Heartline.Engine.UI;
using Heartline.Game.Actions;
using Heartline.Game.Framework;

namespace Heartline.Game.Templates;

/// <summary>The crack screen: its own canvas above the game with the full-screen picture and the crash sound.</summary>
internal static class ScenarioCrackScreenTemplate
{
    public const int SORTING_ORDER = 50;

    public static GameObject Build(Transform? parent)
    {
        var canvas = UiFactory.RootCanvas("ScenarioCrackScreen", SORTING_ORDER, parent);
        var root = canvas.GameObject;
        root.SetActive(false);
        var picture = UiFactory.Stretch("Crack", root.Transform);
        var screen = root.AddComponent<ScenarioActionCrackScreen>();
        screen.m_image = picture.GameObject.AddComponent<RawImage>();
        screen.m_audio = root.AddComponent<CommonAudioSource>();
        return root;
    }
}
