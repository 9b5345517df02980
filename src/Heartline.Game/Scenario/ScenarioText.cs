using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Utility;

namespace Heartline.Game.Scenario;

/// <summary>One character cell of the text grid: the character over its shadow copy, each slightly resized and
/// tilted at random, drifting back and forth and now and then twitching ahead.</summary>
public sealed class ScenarioText : Component
{
    /// <summary>Base pose of one of the two texts and its random offsets.</summary>
    public struct TextInfo
    {
        public Vector3 m_firstAngle;
        public Vector3 m_firstScale;
        public float m_randomSize;
        public float m_randomAngle;
    }

    /// <summary>Timer to the next twitch.</summary>
    public struct MoveFrameInfo
    {
        public float m_frame;
        public float m_time;
    }

    public const float FADE_IN_TIME = 0.2f;

    public Text m_textMain = null!;
    public Text m_textShadow = null!;
    public CanvasGroup m_groupText = null!;
    private TextInfo m_textMainInfo;
    private TextInfo m_textShadowInfo;
    public float m_updateSize;
    public float m_updateAngle;
    public float m_updateTime;
    public float m_frame;
    public float m_caluculationValue = 1f;
    public bool m_isMove = true;
    public MoveFrameInfo m_moveInfo;
    public float m_alpha = 1f;

    /// <summary>Makes a cell from its template under <paramref name="parent"/> and records both texts' base pose.</summary>
    public static ScenarioText CreateInstance(Transform parent)
    {
        var template = Resources.LoadTemplate(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.ScenarioText))
            ?? throw new InvalidOperationException("the text cell template is not registered");
        var cell = template.Instantiate(parent).GetComponent<ScenarioText>()!;
        cell.RecordFirstPose();
        return cell;
    }

    /// <summary>A new random pose and drift for the character just set.</summary>
    public void Setting()
    {
        m_frame = 0f;
        m_caluculationValue = 1f;
        m_updateTime = Rng.Range(1f, 3f);
        m_moveInfo.m_frame = 0f;
        m_moveInfo.m_time = Rng.Range(1f, 3f);
        m_isMove = Rng.Range(1, 100) <= 50;
        m_updateSize = Rng.Range(0f, 0.2f);
        m_textMainInfo.m_randomSize = Rng.Range(-0.3f, 0.3f);
        m_textShadowInfo.m_randomSize = Rng.Range(-0.3f, 0.3f);
        m_updateAngle = Rng.Range(0f, 10f);
        var angle = Rng.Range(-20f, 20f);
        var shadowTurn = Rng.Range(-20f, 20f);
        m_textMainInfo.m_randomAngle = angle;
        m_textShadowInfo.m_randomAngle = angle + shadowTurn;
        ApplyPose(0f, 0f);
    }

    public void SetText(string text, int fontSize)
    {
        m_textMain.text = text;
        m_textMain.FontSize = fontSize;
        m_textShadow.text = text;
        m_textShadow.FontSize = fontSize;
    }

    public void ResetAlpha()
    {
        m_alpha = 0f;
        m_groupText.Alpha = 0f;
    }

    public void FadeIn()
    {
        if (m_alpha < 1f && UtilityFade.UpdateAlpha(UtilityFade.FadeType.FADE_IN, FADE_IN_TIME, ref m_alpha, 1f, 0f))
        {
            m_alpha = 1f;
        }
        m_groupText.Alpha = m_alpha;
    }

    protected override void Update()
    {
        if (m_isMove)
        {
            // A sweep of the phase runs the drift from −amplitude to +amplitude around the random pose.
            var sweep = 2f * Math.Clamp(m_frame, 0f, 1f) - 1f;
            ApplyPose(m_updateSize * sweep, m_updateAngle * sweep);
        }
        StepPhase(1);
        if (m_isMove)
        {
            m_moveInfo.m_frame += Time.DeltaTime;
            if (m_moveInfo.m_frame >= m_moveInfo.m_time)
            {
                m_moveInfo.m_frame = 0f;
                m_moveInfo.m_time = Rng.Range(1f, 3f);
                m_isMove = false;
            }
        }
        else
        {
            // The twitch: frozen for this frame, then the phase jumps ahead.
            StepPhase(Rng.Range(30, 50));
            m_isMove = true;
        }
    }

    /// <summary>One step of the drift phase, <paramref name="count"/> times over: a forward sawtooth from 0 to 1;
    /// a phase that reaches 0 or below stops at 0 and turns round.</summary>
    private void StepPhase(int count)
    {
        if (!(m_updateTime > 0f))
        {
            return; // not set up yet
        }
        m_frame = (m_frame + Time.DeltaTime / m_updateTime * m_caluculationValue * count) % 1f;
        if (m_frame <= 0f)
        {
            m_frame = 0f;
            m_caluculationValue = -m_caluculationValue;
        }
    }

    private void ApplyPose(float sizeDrift, float angleDrift)
    {
        Apply(m_textMain.Transform, m_textMainInfo, sizeDrift, angleDrift);
        Apply(m_textShadow.Transform, m_textShadowInfo, sizeDrift, angleDrift);
    }

    private static void Apply(Transform transform, in TextInfo info, float sizeDrift, float angleDrift)
    {
        var size = info.m_randomSize + sizeDrift;
        transform.LocalScale = info.m_firstScale + new Vector3(size, size, size);
        var angles = info.m_firstAngle;
        angles.Z += info.m_randomAngle + angleDrift;
        transform.LocalEulerAngles = angles;
    }

    private void RecordFirstPose()
    {
        m_textMainInfo.m_firstAngle = m_textMain.Transform.LocalEulerAngles;
        m_textMainInfo.m_firstScale = m_textMain.Transform.LocalScale;
        m_textShadowInfo.m_firstAngle = m_textShadow.Transform.LocalEulerAngles;
        m_textShadowInfo.m_firstScale = m_textShadow.Transform.LocalScale;
    }
}
