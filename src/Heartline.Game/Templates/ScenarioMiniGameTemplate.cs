using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Audio;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;
using Heartline.Game.Actions;
using Heartline.Game.Framework;
using Heartline.Game.Scenario;
using Heartline.Game.Utility;
using Animation = Heartline.Engine.Animation.Animation;

namespace Heartline.Game.Templates;

/// <summary>
/// The tapping game over a dark veil: three life icons and a hint at the top, then four rows whose light swings
/// sideways across its hollow home ring, and a fifth light that swings up and down. A tap hits while the light
/// overlaps its ring; each pass through the ring ticks, so the player learns the beat by ear as well as by eye.
/// The first lights swing slowest with the widest windows, the last ones faster.
/// </summary>
internal static class ScenarioMiniGameTemplate
{
    public const string HINT_LABEL = "SCENARIO_MINIGAME_HINT";
    public const float TARGET_SIZE = 170f;
    public const float LIFE_SIZE = 88f;

    public static readonly ColorF VEIL_COLOR = new(0f, 0.01f, 0.02f, 0.88f);
    public static readonly ColorF HOME_COLOR = new(0.62f, 1f, 0.86f, 0.55f);
    public static readonly ColorF TARGET_COLOR = new(0.75f, 1f, 0.9f, 1f);
    public static readonly ColorF MARK_COLOR = new(1f, 0.95f, 0.7f, 1f);
    public static readonly ColorF LIFE_COLOR = new(1f, 0.45f, 0.5f, 1f);
    public static readonly ColorF HINT_COLOR = new(0.85f, 0.92f, 0.95f, 1f);

    /// <summary>Per target: home centre (canvas units from the bottom-left), swing speed, swing range and hit range.
    /// At speed 1 a light crosses home at 2π × range ÷ 1.6 s, so the windows are about 115, 100, 90, 80 and 100 ms.</summary>
    private static readonly (Vector2 Home, float Speed, float Range, float Enable)[] s_targets =
    [
        (new(540f, 1420f), 1.0f, 330f, 74f),
        (new(540f, 1240f), 1.1f, 330f, 72f),
        (new(540f, 1060f), 1.2f, 330f, 71f),
        (new(540f, 880f), 1.35f, 330f, 71f),
        (new(540f, 520f), 1.25f, 180f, 45f),
    ];

    private static readonly DefineSeName.SeID[] s_successSounds =
    [
        DefineSeName.SeID.MiniGameSuccess1, DefineSeName.SeID.MiniGameSuccess2, DefineSeName.SeID.MiniGameSuccess3,
        DefineSeName.SeID.MiniGameSuccess4, DefineSeName.SeID.MiniGameSuccess5,
    ];

    public static GameObject Build(Transform? parent)
    {
        var language = LocalSaveData.GetNowLanguage();
        var rect = UiFactory.Stretch("ScenarioMiniGame", parent);
        var root = rect.GameObject;
        root.SetActive(false);
        var game = root.AddComponent<ScenarioActionMiniGame>();
        var group = root.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        game.m_canvasGroup = group;
        game.m_audio = root.AddComponent<CommonAudioSource>();
        var animation = root.AddComponent<Animation>();
        animation.AddClip(ScenarioMiniGameAnimation.CLIP);
        game.m_animationMoveTween = animation;
        game.m_failedSe = Clip(DefineSeName.SeID.MiniGameFailed);
        game.m_moveSe = Clip(DefineSeName.SeID.MiniGameMetronome);

        // The veil takes the touches, so nothing below reacts while the game runs.
        UiFactory.Image(UiFactory.Stretch("Veil", rect), VEIL_COLOR);
        var hint = UiFactory.Label(UiFactory.Anchored("Hint", rect, new Vector2(0.5f, 1f), new Vector2(0f, -265f),
            new Vector2(960f, 110f)), 36, TextAnchor.MiddleCenter, HINT_COLOR);
        hint.Font = UtilityLanguageFont.FontOf(language);
        hint.HorizontalOverflow = HorizontalWrapMode.Wrap;
        hint.text = MasterDataLocalizeText.LoadMasterData().GetLungaugeText(HINT_LABEL, language);
        hint.RaycastTarget = false;

        var lifeSprite = Resources.Load<Sprite>("Textures/Texture_LifeIcon");
        for (var i = 0; i < 3; i++)
        {
            var icon = UiFactory.Anchored($"Life{i}", rect, new Vector2(0.5f, 1f), new Vector2((i - 1) * 120f, -150f),
                new Vector2(LIFE_SIZE, LIFE_SIZE));
            var image = UiFactory.Image(icon, LIFE_COLOR, lifeSprite);
            image.RaycastTarget = false;
            var flash = icon.GameObject.AddComponent<UtilityFlash>();
            flash.m_flashTime = 0.8f;
            flash.m_frameSpeed = 0.1f;
            var life = icon.GameObject.AddComponent<ScenarioLifePoint>();
            life.m_imageLife = image;
            life.m_flash = flash;
            game.m_listLife.Add(life);
        }

        var home = Resources.Load<Sprite>("Textures/Texture_MiniGameHome");
        var targetSprite = Resources.Load<Sprite>("Textures/Texture_MiniGameTarget");
        var markSprite = Resources.Load<Sprite>("Textures/Texture_MiniGameMark");
        for (var i = 0; i < s_targets.Length; i++)
        {
            var (centre, speed, range, enable) = s_targets[i];
            var size = new Vector2(TARGET_SIZE, TARGET_SIZE);
            UiFactory.Image(UiFactory.Anchored($"Home{i}", rect, Vector2.Zero, centre, size), HOME_COLOR, home).RaycastTarget = false;
            var mark = UiFactory.Anchored($"Mark{i}", rect, Vector2.Zero, centre, size);
            UiFactory.Image(mark, MARK_COLOR, markSprite).RaycastTarget = false;
            var markGroup = mark.GameObject.AddComponent<CanvasGroup>();
            markGroup.Alpha = 0f;
            game.m_listGroup.Add(markGroup);
            var target = UiFactory.Anchored($"Target{i}", rect, Vector2.Zero, centre, size);
            UiFactory.Image(target, TARGET_COLOR, targetSprite).RaycastTarget = false;
            var targetGroup = target.GameObject.AddComponent<CanvasGroup>();
            targetGroup.Alpha = 0f;
            game.m_listTargetObject.Add(new ScenarioActionMiniGame.ScenarioTargetInfo
            {
                m_targetCanvasGroup = targetGroup,
                m_moveSpeed = speed,
                m_moveRange = range,
                m_enableRange = enable,
                m_audioClip = Clip(s_successSounds[i]),
            });
        }
        return root;
    }

    private static AudioClip? Clip(DefineSeName.SeID id) => Resources.Load<AudioClip>(DefineSeName.GetFilePath(id));
}
