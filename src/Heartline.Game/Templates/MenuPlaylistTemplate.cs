/*
 * Builds the empty playlist view: a masked scroll column whose content stacks rows and grows to
 * fit them. Build adds no rows itself; it hands the layout group and the scroll to MenuPlaylist.
 * The view is returned inactive and transparent, so whoever opens it must activate it and raise
 * its alpha.
 */
using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;
using Heartline.Game.Menu;

namespace Heartline.Game.Templates;

/// <summary>The playlist view: a scrolling column that stacks the 35 playlist rows between the header and the
/// footer. The menu layout binds it to its entry of the main list.</summary>
internal static class MenuPlaylistTemplate
{
    public const string PATH = MenuSceneLayout.PLAYLIST_VIEW_TEMPLATE;
    public const float ROW_SPACING = 8f;

    public static GameObject Build(Transform? parent)
    {
        var view = UiFactory.Stretch("MenuPlaylist", parent);
        var root = view.GameObject;
        root.SetActive(false);
        var group = root.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var playlist = root.AddComponent<MenuPlaylist>();

        // Borrows the bookmark list's margins, so both lists fill the same band between header and
        // footer.
        var column = UiFactory.Stretch("PlaylistColumn", view,
            new Vector2(40f, MenuBookmarkListTemplate.BOTTOM_MARGIN), new Vector2(-40f, -MenuBookmarkListTemplate.TOP_MARGIN));
        var columnGroup = column.GameObject.AddComponent<CanvasGroup>();
        UiFactory.Image(column, ColorF.Clear);
        column.GameObject.AddComponent<RectMask2D>();
        var content = UiFactory.Stretch("Content", column);
        // Anchors the content to the top edge only. Its height then comes from the fitter instead
        // of the column, and the top pivot makes it grow downwards.
        content.AnchorMin = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = ROW_SPACING;
        // Two rows of 150 give a content height of 10 + 150 + 8 + 150 + 10 = 328.
        layout.Padding = new RectOffset(0, 0, 10, 10);
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = column.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = column;

        playlist.m_group = group;
        playlist.m_playlistGroup = columnGroup;
        playlist.m_playlistLayoutGroup = layout;
        playlist.m_playlistScroll = scroll;
        return root;
    }
}
