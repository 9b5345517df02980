/*
 * Builds the scenario list view as a tree of UI objects under the given parent and hands the view
 * component the parts it drives later: its canvas group, buttons, texts and bar fill. The
 * component is added before the buttons because their tap handlers are its own methods.
 * MenuSceneLayout then binds the returned view to its menu entry and deactivates it.
 */
using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Menu;

namespace Heartline.Game.Templates;

/// <summary>The scenario list view: continue, six route buttons in two columns, and the heard share.</summary>
internal static class MenuScenarioListLayout
{
    public static readonly Vector2 CONTINUE_POSITION = new(0f, 560f);
    public static readonly Vector2 CONTINUE_SIZE = new(880f, 170f);
    /// <summary>
    /// Two buttons 420 wide with centres 460 apart leave a gap of 40 and span 880, the width of the
    /// continue button.
    /// </summary>
    public static readonly Vector2 ROUTE_SIZE = new(420f, 150f);
    public const float ROUTE_COLUMN_X = 230f;
    /// <summary>
    /// One y per pair of buttons; steps of 180 at a height of 150 leave 30 between rows.
    /// </summary>
    public static readonly float[] ROUTE_ROW_Y = [340f, 160f, -20f];
    public const float RATE_TITLE_Y = -250f;
    public const float RATE_Y = -350f;
    public const float RATE_BAR_Y = -430f;
    public static readonly Vector2 RATE_BAR_SIZE = new(720f, 36f);

    public static MenuScenarioList Build(RectTransform parent, MasterDataLocalizeText localize)
    {
        var root = UiFactory.Stretch("MenuScenarioList", parent);
        var group = root.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var view = root.GameObject.AddComponent<MenuScenarioList>();
        view.masterData = localize;
        view.m_group = group;
        var (continueButton, continueText, _) = SceneUi.Button("Continue", root, CONTINUE_POSITION, CONTINUE_SIZE, view.OnTapContinuation);
        view.m_buttonContinu = continueButton;
        view.m_textContinu = continueText;
        // The order must match MenuScenarioList.ROUTES, since one index picks the handler, the
        // name and the place.
        Action[] taps = [view.OnTapRouteA, view.OnTapRouteB, view.OnTapRouteC, view.OnTapRouteD, view.OnTapRouteE, view.OnTapRouteF];
        for (var i = 0; i < taps.Length; i++)
        {
            // Even indexes go left and odd ones right, two to a row: i = 3 lands at (230, 160).
            var position = new Vector2(i % 2 == 0 ? -ROUTE_COLUMN_X : ROUTE_COLUMN_X, ROUTE_ROW_Y[i / 2]);
            var (button, text, _) = SceneUi.Button($"Route{MenuScenarioList.ROUTES[i].RouteLabel}", root, position, ROUTE_SIZE, taps[i]);
            button.DisabledColor = new ColorF(1f, 1f, 1f, 0.35f);
            view.m_listRouteButton.Add(button);
            view.m_listRouteText.Add(text);
        }
        var panel = UiFactory.Image(UiFactory.Anchored("ReadingRatePanel", root, new Vector2(0.5f, 0.5f), new Vector2(0f, -320f),
            new Vector2(880f, 320f)), ColorF.White, Resources.Load<Sprite>("Textures/Texture_Panel"));
        panel.Type = Image.ImageType.Sliced;
        panel.RaycastTarget = false;
        view.m_readingRateTextTitle = SceneUi.Label("ReadingRateTitle", root, new Vector2(0f, RATE_TITLE_Y), new Vector2(820f, 70f), 44,
            TextAnchor.MiddleCenter, SceneUi.TEXT_COLOR);
        view.m_readingRateText = SceneUi.Label("ReadingRate", root, new Vector2(0f, RATE_Y), new Vector2(820f, 130f), 96,
            TextAnchor.MiddleCenter, SceneUi.ACCENT_COLOR);
        var track = UiFactory.Image(UiFactory.Anchored("ReadingRateBar", root, new Vector2(0.5f, 0.5f), new Vector2(0f, RATE_BAR_Y),
            RATE_BAR_SIZE), ColorF.White, Resources.Load<Sprite>("Textures/Texture_BarBack"));
        track.Type = Image.ImageType.Sliced;
        track.RaycastTarget = false;
        var fill = UiFactory.Image(UiFactory.Stretch("Fill", track.RectTransform), ColorF.White, Resources.Load<Sprite>("Textures/Texture_BarFill"));
        // The view gets only the fill, whose visible part follows its fill amount while the track
        // behind stays whole.
        fill.Type = Image.ImageType.Filled;
        fill.RaycastTarget = false;
        view.m_readingRateBar = fill;
        return view;
    }
}
