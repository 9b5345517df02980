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

    public void Setting()
    {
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

    private void RecordFirstPose()
    {
        m_textMainInfo.m_firstAngle = m_textMain.Transform.LocalEulerAngles;
        m_textMainInfo.m_firstScale = m_textMain.Transform.LocalScale;
        m_textShadowInfo.m_firstAngle = m_textShadow.Transform.LocalEulerAngles;
        m_textShadowInfo.m_firstScale = m_textShadow.Transform.LocalScale;
    }
}
