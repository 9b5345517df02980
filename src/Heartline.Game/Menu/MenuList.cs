using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Utility;

namespace Heartline.Game.Menu;

/// <summary>The menu's main screen: one entry per view (scenario list, playlists, options) and a link to the
/// maker's web page.</summary>
public sealed class MenuList : Component
{
    public List<UtilityScaleButton> m_listButton = new();

    /// <summary>One alpha group per entry, in entry order; a view's <see cref="MenuListButtonBase.m_index"/> indexes it.</summary>
    public List<CanvasGroup> m_listGroup = new();

    public void OnTapScenarioList()
    {
        if (MenuManager.Instance is not { } manager)
        {
            return;
        }
        OpenView(manager.m_menuScenarioList, manager);
        Fotter.Instance?.SetEvent(manager.m_menuScenarioList.OnTapBack, null, null, null);
        manager.m_menuScenarioList.StartView();
    }

    public void OnTapPlaylist()
    {
        if (MenuManager.Instance is not { m_menuPlaylist: { } playlist } manager)
        {
            return;
        }
        OpenView(playlist, manager);
        if (Fotter.Instance is { } fotter)
        {
            fotter.SetImage(1, Fotter.EnumUIType.Play);
            fotter.SetImage(2, Fotter.EnumUIType.Edit);
            fotter.SetImage(3, Fotter.EnumUIType.Tweet);
            // A tap on back stops any playback and then closes the view; the back key only closes it.
            fotter.SetEvent(playlist is IMenuPlaylistView view ? view.StopPlaylist : null, null, null, null);
            fotter.AddEvent(0, playlist.OnTapBack);
        }
        playlist.StartView();
    }

    public void OnTapOption()
    {
        if (MenuManager.Instance is not { } manager)
        {
            return;
        }
        OpenView(manager.m_menuOption, manager);
        Fotter.Instance?.SetEvent(manager.m_menuOption.OnTapBack, null, null, null);
        manager.m_menuOption.StartView();
    }

    /// <summary>Opens the maker's web page in the system browser.</summary>
    public void OnTapOpenHP()
    {
        var address = MenuManager.Instance?.m_masterData.m_homepageUrl;
        if (!string.IsNullOrEmpty(address))
        {
            Device.OpenUrl(address);
        }
    }

    public void SetButtonEnable(bool isEnable)
    {
        foreach (var button in m_listButton)
        {
            button.Enabled = isEnable;
        }
    }

    /// <summary>Starts the noise transition and leaves only the chosen view active.</summary>
    private static void OpenView(MenuListButtonBase view, MenuManager manager)
    {
        SceneManager.Instance?.StartNoiceTransition(false);
        foreach (var other in manager.Views())
        {
            if (!ReferenceEquals(other, view))
            {
                other.GameObject.SetActive(false);
            }
        }
        view.GameObject.SetActive(true);
    }
}
