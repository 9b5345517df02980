using Heartline.Engine;
using Heartline.Engine.Audio;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;
using Heartline.Game.Actions;
using Heartline.Game.Framework;

namespace Heartline.Game.Templates;

/// <summary>The crack screen: its own canvas above the game and the footer with the full-screen cracked glass and
/// the crash sound. The glass snaps in almost at once, holds, and clears slowly.</summary>
internal static class ScenarioCrackScreenTemplate
{
    public const int SORTING_ORDER = 50;
    public const float FADE_TIME = 0.12f;
    public const float VIEW_TIME = 2.4f;

    public static GameObject Build(Transform? parent)
    {
        var canvas = UiFactory.RootCanvas("ScenarioCrackScreen", SORTING_ORDER, parent);
        var root = canvas.GameObject;
        root.SetActive(false);
        var picture = UiFactory.Stretch("Crack", root.Transform);
        var image = picture.GameObject.AddComponent<RawImage>();
        image.Texture = Resources.Load<Texture2D>("Textures/Texture_Crack");
        image.Color = new ColorF(1f, 1f, 1f, 0f);
        // The glass is seen through, not touched: taps still reach the story below.
        image.RaycastTarget = false;
        var audio = root.AddComponent<CommonAudioSource>();
        audio.m_clip = Resources.Load<AudioClip>(DefineSeName.GetFilePath(DefineSeName.SeID.ScreenClack));
        var screen = root.AddComponent<ScenarioActionCrackScreen>();
        screen.m_image = image;
        screen.m_audio = audio;
        screen.m_fadeTime = FADE_TIME;
        screen.m_viewTime = VIEW_TIME;
        return root;
    }
}
