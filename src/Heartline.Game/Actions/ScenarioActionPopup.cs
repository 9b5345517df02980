using System.Collections;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Utility;

namespace Heartline.Game.Actions;

/// <summary>A message box that looks like a system alert: a text chosen by label and two buttons that both
/// acknowledge. The label "SCENARIO_POPUP_KILL" is followed by the curse error.</summary>
public sealed class ScenarioActionPopup : Component
{
    public const string CURSE_ERROR_LABEL = "SCENARIO_POPUP_KILL";
    public const string BUTTON_LABEL_LEFT = "SCENARIO_POPUP_OK1";
    public const string BUTTON_LABEL_RIGHT = "SCENARIO_POPUP_OK2";
    public const string ERROR_LINE =
        "\n   execute execute execute execute execute execute execute execute\nexecute execute execute execute execute execute execute execute";

    public MasterDataLocalizeText m_masterData = null!;
    public Image m_imageFadeBG = null!;
    public CanvasGroup m_groupPopup = null!;
    public Text m_text = null!;
    public Text m_textButtonLabelL = null!;
    public Text m_textButtonLabelR = null!;
    public CommonAudioSource m_audio = null!;
    public List<Button> m_listButton = new();
    public float m_fadeTime = 1.0f;
    private bool m_isCloseValue;
    public CanvasGroup m_groupError = null!;
    public Text m_textError = null!;

    public bool m_isClose => m_isCloseValue;

    public static ScenarioActionPopup Create(string labelID)
    {
        var canvas = GameObject.Find("Canvas");
        var obj = Resources.Instantiate(DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.ScenarioPopup), canvas?.Transform)!;
        var popup = obj.GetComponent<ScenarioActionPopup>()!;
        obj.SetActive(true);
        popup.m_isCloseValue = true;
        return popup;
    }

    public void OnButtonTap()
    {
    }

    public void FadeInStart()
    {
    }

    public IEnumerator FadeIn()
    {
        yield break;
    }

    public IEnumerator FadeOut()
    {
        yield break;
    }

    public IEnumerator FadeUpdate(UtilityFade.FadeType fadeType)
    {
        yield break;
    }

    public IEnumerator UpdateError()
    {
        yield break;
    }

    public IEnumerator UpdateErrorFade(UtilityFade.FadeType type)
    {
        yield break;
    }
}
