using System.Globalization;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Utility;

namespace Heartline.Game.Menu;

/// <summary>The view from which play starts: continue, one button per route A to F (B to F once reached), and
/// the share of the script's voice lines heard so far.</summary>
public sealed class MenuScenarioList : MenuListButtonBase
{
    public const string READING_RATE_SUFFIX = " %";

    /// <summary>Label alpha of a route not reached yet.</summary>
    public const float UNREACHED_ALPHA = 0.35f;

    /// <summary>Label id and route label of each route button, in button order; route E starts at "E1".</summary>
    public static readonly IReadOnlyList<(string LabelId, string RouteLabel)> ROUTES =
    [
        ("ROUTE_A", "A"), ("ROUTE_B", "B"), ("ROUTE_C", "C"), ("ROUTE_D", "D"), ("ROUTE_E", "E1"), ("ROUTE_F", "F"),
    ];

    public MasterDataLocalizeText masterData = new();
    public Button m_buttonContinu = null!;
    public Text m_textContinu = null!;
    public List<Button> m_listRouteButton = new();
    public List<Text> m_listRouteText = new();
    public Text m_readingRateTextTitle = null!;
    public Text m_readingRateText = null!;

    /// <summary>A bar filled to the heard share (none when the layout has no bar).</summary>
    public Image? m_readingRateBar;

    /// <summary>Heard share of the voice lines, cut (not rounded) to one decimal in single precision; 0 when the
    /// script has no voice line. Names heard in an earlier, longer script count at most as all lines heard.</summary>
    public static float HeardShare(int heard, int total)
    {
        if (total <= 0)
        {
            return 0f;
        }
        return MathF.Floor((float)Math.Min(heard, total) / total * 1000f) / 10f;
    }

    /// <summary>The share as shown: shortest decimal form with at most one decimal, then " %".</summary>
    public static string FormatReadingRate(float value) =>
        value.ToString("0.#", CultureInfo.InvariantCulture) + READING_RATE_SUFFIX;

    public override void Initialization()
    {
        m_buttonContinu.Interactable = true;
        var route = LocalSaveData.m_data.m_RouteInfo;
        bool[] reached = [true, route.m_isRouteB, route.m_isRouteC, route.m_isRouteD, route.m_isRouteE, route.m_isRouteF];
        for (var i = 0; i < m_listRouteButton.Count && i < reached.Length; i++)
        {
            m_listRouteButton[i].Interactable = reached[i];
            if (i < m_listRouteText.Count)
            {
                m_listRouteText[i].Color = m_listRouteText[i].Color.WithAlpha(reached[i] ? 1f : UNREACHED_ALPHA);
            }
        }
        var language = LocalSaveData.GetNowLanguage();
        var font = UtilityLanguageFont.FontOf(language);
        m_textContinu.Font = font;
        m_readingRateTextTitle.Font = font;
        foreach (var text in m_listRouteText)
        {
            text.Font = font;
        }
        m_textContinu.text = masterData.GetLungaugeText("SCENARIO_SELECT_CONTINUE", language);
        for (var i = 0; i < m_listRouteText.Count && i < ROUTES.Count; i++)
        {
            m_listRouteText[i].text = masterData.GetLungaugeText(ROUTES[i].LabelId, language);
        }
        m_readingRateTextTitle.text = masterData.GetLungaugeText("MENU_COVERRANGE", language);
        var heard = LocalSaveData.m_data.m_listReadingRateFilename.Count;
        var share = HeardShare(heard, MenuBookmarkTextLoad.GetVoiceCount);
        m_readingRateText.text = FormatReadingRate(share);
        if (m_readingRateBar is not null)
        {
            m_readingRateBar.FillAmount = share / 100f;
        }
    }

    public void OnTapContinuation()
    {
        RouteButtonActive(false);
        if (SceneManager.Instance is { } scene)
        {
            scene.m_routeLabel = string.Empty;
            scene.SceneEnd(DefineSceneName.SCENE_GAME);
        }
    }

    public void OnTapRouteA() => ButtonTap(ROUTES[0].RouteLabel);

    public void OnTapRouteB() => ButtonTap(ROUTES[1].RouteLabel);

    public void OnTapRouteC() => ButtonTap(ROUTES[2].RouteLabel);

    public void OnTapRouteD() => ButtonTap(ROUTES[3].RouteLabel);

    public void OnTapRouteE() => ButtonTap(ROUTES[4].RouteLabel);

    public void OnTapRouteF() => ButtonTap(ROUTES[5].RouteLabel);

    /// <summary>Starts the game on a route: the saved variables and position are reset first.</summary>
    public void ButtonTap(string routeLabel)
    {
        RouteButtonActive(false);
        if (SceneManager.Instance is { } scene)
        {
            scene.m_routeLabel = routeLabel;
            LocalSaveData.ResetScenarioSaveData();
            scene.SceneEnd(DefineSceneName.SCENE_GAME);
        }
    }

    public void RouteButtonActive(bool isActive)
    {
        m_buttonContinu.Interactable = isActive;
        foreach (var button in m_listRouteButton)
        {
            button.Interactable = isActive;
        }
    }
}
