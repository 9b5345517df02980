using System.Collections;
using Heartline.Engine.Content;
using Heartline.Engine.UI;
using Heartline.Game.Framework;

namespace Heartline.Game.Title;

/// <summary>The ending of a route: quotation, route-end line, staff roll and maker logo over the ending music,
/// then the title. It records the reached route and can be skipped with a double tap from the staff roll on.</summary>
public sealed class GameEnding : BaseSingleton<GameEnding>
{
    public const string FORMAT_LOCALIZE_TEXT_LABEL = "ENDING_ROUTE_{0}_SERIF";
    public const string FORMAT_LOCALIZE_NAME_LABEL = "ENDING_ROUTE_{0}_NAME";
    public const string FORMAT_ROUTE_END_TEXT = "Route {0} end...";

    public TextAsset? m_staffRollTextFile;
    public MasterDataLocalizeText m_localizeData = null!;
    public CanvasGroup m_groupQuotation = null!;
    public Text m_textQuotation = null!;
    public float m_QuotationViewStartTime = 1.0f;
    public float m_QuotationViewSpeed = 0.3f;
    public float m_QuotationViewTime = 3.0f;
    public float m_QuotationViewEndWaitTime = 1.0f;
    public CanvasGroup m_groupRouteEnd = null!;
    public Text m_textRouteEnd = null!;
    public float m_routeEndFadeSpeed = 1.0f;
    public float m_routeEndViewTime = 1.0f;
    public Text m_textStaffRoll = null!;
    public RectTransform m_rectTransformStaffRoll = null!;
    public float m_staffRollViewSpeed = 0.1f;
    public float m_staffRollEndTime = 3.0f;
    public CanvasGroup m_groupOstrelLogo = null!;
    public float m_OstrelLogoFadeInTime = 0.3f;
    public float m_OstrelLogoViewTime = 3.0f;
    public float m_OstrelLogoFadeOutTime = 1.5f;
    public float m_OstrelLogoFadeOutAfterTime = 3.0f;
    public float m_skipWaitTime = 0.5f;
    public float m_skipMultiTapTime = 0.5f;

    public void LoadStaffRollText()
    {
    }

    public void StartUpdate(string routeLabel)
    {
    }

    private IEnumerator UpdateEnding()
    {
        yield break;
    }
}
