using System.Collections;
using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Audio;
using Heartline.Engine.Core;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Animation = Heartline.Engine.Animation.Animation;

namespace Heartline.Game.Actions;

/// <summary>The tapping game: targets swing across their home one after another and must be tapped while close to
/// it; a miss costs one of three lives and starts the row again.</summary>
public sealed partial class ScenarioActionMiniGame : Component
{
    public const string ANIMATION_NAME = "AnimationScenarioMiniGame";
    public const float FADE_TIME = 1.0f;

    public List<ScenarioTargetInfo> m_listTargetObject = new();
    public List<CanvasGroup> m_listGroup = new();
    public AudioClip? m_failedSe;
    public AudioClip? m_moveSe;
    public Animation m_animationMoveTween = null!;
    public CommonAudioSource m_audio = null!;
    public CanvasGroup m_canvasGroup = null!;
    public float m_movePoint;
    public float m_playSe;
    private bool m_isGameEndValue;
    private bool m_isSuccessedValue;

    public bool m_isGameEnd => m_isGameEndValue;

    public bool m_isSuccessed => m_isSuccessedValue;

    public static ScenarioActionMiniGame Create()
    {
        var canvas = GameObject.Find("Canvas");
        var obj = Resources.Instantiate(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.ScenarioMiniGame), canvas?.Transform)!;
        obj.SetActive(true);
        return obj.GetComponent<ScenarioActionMiniGame>()!;
    }

    public void StartGame()
    {
        m_isGameEndValue = true;
        m_isSuccessedValue = true;
    }
}
