/*
 * Builds the overlay canvas with a noise image and a fade image, then attaches FadeManager and
 * hands it both images and its master data. The root stays inactive until the manager is wired and
 * initialised.
 */
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;
using Heartline.Game.Framework;

namespace Heartline.Game.Templates;

/// <summary>The fade and noise overlays on a canvas above every scene canvas.</summary>
internal static class FadeManagerTemplate
{
    public const int SORTING_ORDER = 1000;
    public const string NOISE_SHADER = "Shaders/NoiseTransition";

    /// <summary>The fade colour: the night blue-black of the game.</summary>
    public static readonly ColorF FADE_COLOR = new(0.02f, 0.03f, 0.06f, 1f);

    public static GameObject Build(Transform? parent)
    {
        var canvas = UiFactory.RootCanvas("FadeManager", SORTING_ORDER, parent);
        var root = canvas.GameObject;
        root.SetActive(false);
        var noise = UiFactory.Image(UiFactory.Stretch("NoiseImage", root.Transform), ColorF.White);
        noise.Material = new Material(NOISE_SHADER);
        noise.RaycastTarget = false;
        var fade = UiFactory.Image(UiFactory.Stretch("FadeImage", root.Transform), FADE_COLOR.WithAlpha(0f));
        // Neither overlay is a raycast target, so the canvas does not catch taps meant for the
        // screens below.
        fade.RaycastTarget = false;
        var manager = root.AddComponent<FadeManager>();
        manager.m_masterData = MasterDataNoise.LoadMasterData();
        manager.m_fadeImage = fade;
        manager.m_noiseImage = noise;
        // Runs after the data and images are assigned, and before the alpha is set to 0 so the
        // overlay starts invisible.
        manager.Initialize();
        manager.SetAlpha(0f);
        root.SetActive(true);
        return root;
    }
}
