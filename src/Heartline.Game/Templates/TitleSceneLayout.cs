/*
 * Registers the title scene's builder and assembles the scene's objects in code when that builder
 * runs. Build makes the camera and canvas, then the title manager with its master data, then the
 * logos, touch area and start production through one helper each. Each helper returns a wired
 * component whose visuals are still hidden, by an inactive object, a zero group alpha or both.
 * TitleScene comes last and receives these parts as references, since it starts working once it is
 * active.
 */
using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Title;
using Heartline.Game.Utility;

namespace Heartline.Game.Templates;

/// <summary>The "Title" scene: background, maker logo, title logo, touch prompt, and the start production's fake
/// game interface and noise layers (on a canvas above the footer).</summary>
internal static class TitleSceneLayout
{
    /// <summary>
    /// Above the scene's root canvas, which SceneUi creates at order 0.
    /// </summary>
    public const int NOISE_SORTING_ORDER = 10;
    public const int PROMPT_SIZE = 52;
    /// <summary>
    /// Heights are measured from the canvas centre. The title logo covers 10 to 430, the prompt
    /// -425 to -335 and the small maker logo -790 to -610, so none of them overlap.
    /// </summary>
    public const float TITLE_LOGO_Y = 220f;
    public const float PROMPT_Y = -380f;
    public const float SMALL_MAKER_LOGO_Y = -700f;

    public static readonly Vector2 TITLE_LOGO_SIZE = new(960f, 420f);
    public static readonly Vector2 MAKER_LOGO_SIZE = new(800f, 400f);
    public static readonly Vector2 SMALL_MAKER_LOGO_SIZE = new(360f, 180f);

    /// <summary>Alpha range of the noise interface's blink.</summary>
    public const float NOISE_BLINK_MIN = 0.15f;

    /// <summary>
    /// Hands over the builder without running it; the lambda ignores its argument and captures
    /// nothing.
    /// </summary>
    public static void Register(World world) => world.Scenes.Register(DefineSceneName.SCENE_TITLE, static _ => Build());

    private static void Build()
    {
        var canvas = SceneUi.CameraAndCanvas();
        var background = SceneUi.FullScreen("Background", canvas, ColorF.White, "Textures/Texture_White");

        // The manager and its launch voice share one object outside the canvas.
        // LoadHierarchyObject is given the same name constant as the object, and is called once
        // both components have their master data.
        var manager = new GameObject(TitleManager.OBJECT_NAME).AddComponent<TitleManager>();
        manager.m_masterData = MasterDataTitle.LoadMasterData();
        var voice = manager.GameObject.AddComponent<TitleLaunchVoice>();
        voice.m_masterData = MasterDataLaunchVoice.LoadMasterData();
        manager.m_titleLaunchVoice = voice;
        TitleManager.LoadHierarchyObject(TitleManager.OBJECT_NAME);

        var launchLogo = BuildLaunchLogo(canvas);
        var titleLogo = BuildTitleLogo(canvas);
        var touchScreen = BuildTouchScreen(canvas);
        var production = BuildProduction(canvas);

        // Created last: its creation reads the save data and colours the background.
        var sceneObject = new GameObject("TitleScene");
        // Inactive until all five references are set, so that activation finds them filled.
        sceneObject.SetActive(false);
        var scene = sceneObject.AddComponent<TitleScene>();
        scene.m_imageBG = background;
        scene.m_titleLunchLogo = launchLogo;
        scene.m_titleLogo = titleLogo;
        scene.m_titleTouchScreen = touchScreen;
        scene.m_titleStartProduction = production;
        sceneObject.SetActive(true);
    }

    private static TitleLaunchLogo BuildLaunchLogo(RectTransform canvas)
    {
        var root = UiFactory.Stretch("TitleLaunchLogo", canvas);
        root.GameObject.SetActive(false);
        var logo = UiFactory.Image(UiFactory.Anchored("MakerLogo", root, new Vector2(0.5f, 0.5f), Vector2.Zero, MAKER_LOGO_SIZE),
            ColorF.White, Resources.Load<Sprite>("Textures/Texture_MakerLogo"));
        logo.RaycastTarget = false;
        // The image has its own inactive flag, so activating the root below does not show it;
        // TitleLaunchLogo holds the reference needed to do that.
        logo.GameObject.SetActive(false);
        var launch = root.GameObject.AddComponent<TitleLaunchLogo>();
        launch.m_logoOstrel = logo;
        root.GameObject.SetActive(true);
        return launch;
    }

    private static TitleLogo BuildTitleLogo(RectTransform canvas)
    {
        var root = UiFactory.Stretch("TitleLogo", canvas);
        root.GameObject.SetActive(false);
        var title = UiFactory.Image(UiFactory.Anchored("LogoTitle", root, new Vector2(0.5f, 0.5f), new Vector2(0f, TITLE_LOGO_Y), TITLE_LOGO_SIZE),
            ColorF.White, Resources.Load<Sprite>("Textures/Texture_TitleLogoEN"));
        title.RaycastTarget = false;
        // Each logo is hidden on its own object, so one can be shown without the other.
        title.GameObject.SetActive(false);
        var maker = UiFactory.Image(UiFactory.Anchored("LogoOstrel", root, new Vector2(0.5f, 0.5f), new Vector2(0f, SMALL_MAKER_LOGO_Y), SMALL_MAKER_LOGO_SIZE),
            ColorF.White, Resources.Load<Sprite>("Textures/Texture_MakerLogo"));
        maker.RaycastTarget = false;
        maker.GameObject.SetActive(false);
        var logo = root.GameObject.AddComponent<TitleLogo>();
        logo.m_logoTitle = title;
        logo.m_logoOstrel = maker;
        root.GameObject.SetActive(true);
        return logo;
    }

    private static TitleTouchScreen BuildTouchScreen(RectTransform canvas)
    {
        var root = UiFactory.Stretch("TitleTouchScreen", canvas);
        root.GameObject.SetActive(false);
        // The whole screen is the button, and it stays clear in the normal, pressed and disabled
        // states, so a press draws nothing. RaycastTarget is not switched off here, unlike on the
        // logos and the prompt, because this image has to take the touch.
        var hit = UiFactory.Image(UiFactory.Stretch("StartButton", root), ColorF.Clear);
        var button = hit.GameObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.NormalColor = ColorF.Clear;
        button.PressedColor = ColorF.Clear;
        button.DisabledColor = ColorF.Clear;
        var prompt = SceneUi.Label("PleaseTouch", root, new Vector2(0f, PROMPT_Y), new Vector2(1000f, 90f), PROMPT_SIZE,
            TextAnchor.MiddleCenter, SceneUi.TEXT_COLOR);
        SceneUi.Localized(prompt, "TITLE_PLEASE_TOUCH");
        var tween = prompt.GameObject.AddComponent<UtilityTweenAlpha>();
        tween.m_tweenTarget = prompt;
        tween.m_tweenType = UtilityTweenAlpha.TweenAlphaType.TweenFadeLoop;
        var touch = root.GameObject.AddComponent<TitleTouchScreen>();
        touch.m_pleaseTouch = prompt;
        touch.m_tween = tween;
        touch.m_startButton = button;
        // Attached only now because the handler belongs to the component created just above.
        button.onClick.AddListener(touch.OnTouchScreen);
        // Shown by the scene once the logo is in; hidden (and so not yet touchable) until then.
        return touch;
    }

    private static TitleStartProduction BuildProduction(RectTransform canvas)
    {
        // Has no parent, so hiding the fake interface or the noise layers does not deactivate the
        // component that holds them.
        var production = new GameObject("TitleStartProduction").AddComponent<TitleStartProduction>();

        var fake = UiFactory.Stretch("FakeUI", canvas);
        fake.GameObject.SetActive(false);
        var fakeGroup = fake.GameObject.AddComponent<CanvasGroup>();
        // Showing this layer takes two steps, activating the object and raising the alpha; at zero
        // it is still unseen when it becomes active.
        fakeGroup.Alpha = 0f;
        // The game's background, read only when a first run shows the fake interface.
        SceneUi.FullScreen("FakeBackground", fake, ColorF.White).GameObject.AddComponent<UtilityLoadSpriteOnShow>().m_path =
            "Textures/Texture_BackgroundGame";
        var fakeText = SceneUi.Label("FakeText", fake, new Vector2(0f, 300f), new Vector2(960f, 200f), 54,
            TextAnchor.MiddleCenter, SceneUi.TEXT_COLOR);
        SceneUi.Localized(fakeText, "TITLE_FAKE_TEXT");

        var noiseCanvas = UiFactory.RootCanvas("TitleNoiseCanvas", NOISE_SORTING_ORDER);
        var noiseBg = UiFactory.Stretch("NoiseBG", noiseCanvas.Transform);
        var noiseBgGroup = noiseBg.GameObject.AddComponent<CanvasGroup>();
        noiseBgGroup.Alpha = 0f;
        // The noise canvas lies above the root canvas, so its groups must let touches through to
        // what is beneath.
        noiseBgGroup.BlocksRaycasts = false;
        SceneUi.FullScreen("NoiseTile", noiseBg, new ColorF(0.55f, 0.6f, 0.65f, 1f), "Textures/Texture_NoiseTile");
        noiseBg.GameObject.SetActive(false);

        var noiseUi = UiFactory.Stretch("NoiseUI", noiseCanvas.Transform);
        var noiseUiGroup = noiseUi.GameObject.AddComponent<CanvasGroup>();
        noiseUiGroup.Alpha = 0f;
        noiseUiGroup.BlocksRaycasts = false;
        SceneUi.FullScreen("ScanLines", noiseUi, ColorF.White.WithAlpha(0.5f), "Textures/Texture_ScanLines");
        var frame = SceneUi.FullScreen("NoiseFrame", noiseUi, ColorF.White, "Textures/Texture_NoiseFrame");
        var noiseText = SceneUi.Label("NoiseText", noiseUi, Vector2.Zero, new Vector2(960f, 160f), 96, TextAnchor.MiddleCenter, ColorF.White);
        SceneUi.Localized(noiseText, "TITLE_NOISE_TEXT");
        var tween = noiseUi.GameObject.AddComponent<UtilityTweenAlpha>();
        // The tween sits on the group's object but targets only the frame: the frame blinks down
        // to 0.15 while the scan lines and text keep their own alpha, and the group's alpha
        // applies to all three.
        tween.m_tweenTarget = frame;
        tween.m_tweenType = UtilityTweenAlpha.TweenAlphaType.TweenFadeLoop;
        tween.m_alphaMin = NOISE_BLINK_MIN;
        noiseUi.GameObject.SetActive(false);

        production.m_groupFakeUI = fakeGroup;
        production.m_groupNoiseBG = noiseBgGroup;
        production.m_groupNoiseUI = noiseUiGroup;
        production.m_noiseUITween = tween;
        production.m_fakeText = fakeText;
        return production;
    }
}
