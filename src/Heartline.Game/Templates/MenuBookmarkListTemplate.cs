using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Menu;

namespace Heartline.Game.Templates;

/// <summary>The bookmark list of the playlist view: a scroll list of rows between the view's header and the
/// footer, with its manager and voice player. Inactive until the playlist view opens it.</summary>
internal static class MenuBookmarkListTemplate
{
    public const string PATH = MenuSceneLayout.BOOKMARK_VIEW_TEMPLATE;

    /// <summary>Space kept free at the top for the view's header and at the bottom for the footer.</summary>
    public const float TOP_MARGIN = 960f - MenuSceneLayout.CONTENT_TOP;
    public const float BOTTOM_MARGIN = 960f + MenuSceneLayout.CONTENT_BOTTOM;

    public static GameObject Build(Transform? parent)
    {
        var list = UiFactory.Stretch("MenuBookmarkList", parent, new Vector2(0f, BOTTOM_MARGIN), new Vector2(0f, -TOP_MARGIN));
        var root = list.GameObject;
        root.SetActive(false);
        var group = root.AddComponent<CanvasGroup>();
        var manager = root.AddComponent<MenuBookmarkManager>();
        var player = root.AddComponent<MenuBookmarkPlayer>();
        player.m_bookmarkManager = manager;

        var view = UiFactory.Stretch("Scroll", list, new Vector2(40f, 0f), new Vector2(-40f, 0f));
        // The whole view takes drags, also between rows.
        UiFactory.Image(view, ColorF.Clear);
        view.GameObject.AddComponent<RectMask2D>();
        var content = UiFactory.Stretch("Content", view);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = view;
        var scroller = view.GameObject.AddComponent<RecyclingScrollList>();
        scroller.ScrollRect = scroll;
        scroller.RowTemplate = Resources.LoadTemplate(MenuBookmarkCellTemplate.PATH);

        manager.m_scroller = scroller;
        manager.m_cellTemplate = scroller.RowTemplate;
        manager.m_group = group;
        manager.m_bookmarkPlayer = player;
        return root;
    }
}
