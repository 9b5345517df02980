using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Content;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Title;

namespace Heartline.Game.Templates;

/// <summary>The ending over the darkened game screen: the quotation in the middle, then the route-end line, then the
/// staff roll rising from below the screen until its last line has left the top, then the maker logo.</summary>
internal static class GameEndingTemplate
{
    public const string STAFF_ROLL_PATH = "Texts/StaffRoll";
    public const int STAFF_ROLL_FONT_SIZE = 42;
    public const float STAFF_ROLL_WIDTH = 960f;

    /// <summary>Canvas units per second: a line of the roll passes the screen in about 14 s.</summary>
    public const float STAFF_ROLL_SPEED = 140f;

    public static readonly ColorF ROUTE_END_COLOR = new(0.75f, 0.82f, 0.86f, 1f);

    public static GameObject Build(Transform? parent)
    {
        var rect = UiFactory.Stretch("GameEnding", parent);
        var root = rect.GameObject;
        root.SetActive(false);
        var ending = root.AddComponent<GameEnding>();
        ending.m_localizeData = MasterDataLocalizeText.LoadMasterData();
        ending.m_staffRollTextFile = Resources.Load<TextAsset>(STAFF_ROLL_PATH);

        var quotation = UiFactory.Stretch("Quotation", rect, new Vector2(60f, 300f), new Vector2(-60f, -300f));
        ending.m_groupQuotation = Hidden(quotation);
        var quotationText = UiFactory.Label(quotation, 65, TextAnchor.MiddleCenter, ColorF.White);
        quotationText.HorizontalOverflow = HorizontalWrapMode.Wrap;
        quotationText.SupportRichText = true;
        quotationText.LineSpacing = 1.2f;
        quotationText.RaycastTarget = false;
        ending.m_textQuotation = quotationText;

        var routeEnd = UiFactory.Stretch("RouteEnd", rect, new Vector2(60f, 300f), new Vector2(-60f, -300f));
        ending.m_groupRouteEnd = Hidden(routeEnd);
        var routeEndText = UiFactory.Label(routeEnd, 60, TextAnchor.MiddleCenter, ROUTE_END_COLOR);
        routeEndText.RaycastTarget = false;
        ending.m_textRouteEnd = routeEndText;

        // The roll is as tall as its text and starts just below the screen, at minus the height it ends at.
        var roll = UiFactory.Anchored("StaffRoll", rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(STAFF_ROLL_WIDTH, 100f));
        var rollText = UiFactory.Label(roll, STAFF_ROLL_FONT_SIZE, TextAnchor.UpperCenter, ColorF.White);
        rollText.HorizontalOverflow = HorizontalWrapMode.Wrap;
        rollText.VerticalOverflow = VerticalWrapMode.Overflow;
        rollText.LineSpacing = 1.25f;
        rollText.RaycastTarget = false;
        rollText.text = GameEnding.JoinStaffRoll(ending.m_staffRollTextFile?.Text ?? string.Empty);
        var height = MathF.Max(100f, rollText.GetPreferredHeight(STAFF_ROLL_WIDTH));
        roll.SizeDelta = new Vector2(STAFF_ROLL_WIDTH, height);
        roll.AnchoredPosition = new Vector2(0f, -(Canvas.REFERENCE_RESOLUTION.Y + height) * 0.5f);
        ending.m_textStaffRoll = rollText;
        ending.m_rectTransformStaffRoll = roll;
        ending.m_staffRollViewSpeed = STAFF_ROLL_SPEED;

        var logo = UiFactory.Anchored("OstrelLogo", rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800f, 400f));
        ending.m_groupOstrelLogo = Hidden(logo);
        UiFactory.Image(logo, ColorF.White, Resources.Load<Sprite>("Textures/Texture_MakerLogo")).RaycastTarget = false;
        return root;
    }

    private static CanvasGroup Hidden(RectTransform rect)
    {
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        return group;
    }
}
