using Heartline.Engine.Core;
using Heartline.Game.Framework;

namespace Heartline.Game.Menu;

/// <summary>Holds the menu scene's main list, views and tuning, found in the scene by its object name.</summary>
public sealed class MenuManager : BaseSingleton<MenuManager>
{
    public const string OBJECT_NAME = "MenuManager";

    public MasterDataMenu m_masterData = new();
    public MenuList m_menuList = null!;
    public MenuScenarioList m_menuScenarioList = null!;

    /// <summary>The playlist view (a <see cref="MenuListButtonBase"/> that is also an <see cref="IMenuPlaylistView"/>),
    /// built from the template <see cref="Templates.MenuSceneLayout.PLAYLIST_VIEW_TEMPLATE"/>; none while no such template is registered.</summary>
    public MenuListButtonBase? m_menuPlaylist;

    public MenuOption m_menuOption = null!;

    /// <summary>The bookmark list opened from the playlist view, built from the template
    /// <see cref="Templates.MenuSceneLayout.BOOKMARK_VIEW_TEMPLATE"/>; none while no such template is registered.</summary>
    public Component? m_bookmarkManager;

    /// <summary>The views of the main list, in entry order (the playlist view only when there is one).</summary>
    public IEnumerable<MenuListButtonBase> Views()
    {
        yield return m_menuScenarioList;
        if (m_menuPlaylist is not null)
        {
            yield return m_menuPlaylist;
        }
        yield return m_menuOption;
    }
}
