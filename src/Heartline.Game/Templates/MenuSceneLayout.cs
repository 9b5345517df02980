using System.Numerics;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Menu;
using Heartline.Game.Utility;

namespace Heartline.Game.Templates;

/// <summary>
/// The "Menu" scene: background, the main list's four entries (scenario list, playlists, options, web page) and
/// the views they open. The entry buttons sit in a full-screen parent whose anchored coordinates are measured from
/// the screen's centre, so an open view's header (y = 870) is the band along the top.
/// The playlist view and the bookmark list come from the object templates <see cref="PLAYLIST_VIEW_TEMPLATE"/> and
/// <see cref="BOOKMARK_VIEW_TEMPLATE"/>, each instantiated under a full-screen parent of this canvas: the playlist
/// template's <see cref="MenuListButtonBase"/> (an <see cref="IMenuPlaylistView"/>) gets its entry, header plate,
/// icon and label from here and sets its own <see cref="MenuListButtonBase.m_group"/>.
/// </summary>
internal static class MenuSceneLayout
{
    public const string PLAYLIST_VIEW_TEMPLATE = DefineTemplatePath.TEMPLATE_FOLDER + "Menu/MenuPlaylistView";
    public const string BOOKMARK_VIEW_TEMPLATE = DefineTemplatePath.TEMPLATE_FOLDER + "Menu/MenuBookmarkView";

    public const int ENTRY_SCENARIO = 0;
    public const int ENTRY_PLAYLIST = 1;
    public const int ENTRY_OPTION = 2;
    public const int ENTRY_HOMEPAGE = 3;

    /// <summary>Anchored y of each entry button at rest, in entry order.</summary>
    public static readonly float[] ENTRY_Y = [420f, 180f, -60f, -300f];

    public static readonly Vector2 ENTRY_SIZE = new(880f, 180f);

    /// <summary>Area under the header and above the footer where a view's content lies (centre-anchored).</summary>
    public const float CONTENT_TOP = 770f;
    public const float CONTENT_BOTTOM = -740f;

    /// <summary>The header plate: a pale band so that the header's black icon and label read on it.</summary>
    public static readonly ColorF HEADER_PLATE_COLOR = new(0.80f, 0.93f, 0.89f, 1f);
    public static readonly Vector2 HEADER_PLATE_SIZE = new(1080f, 190f);

    private static readonly (string Label, string Icon)[] s_entries =
    [
        ("MENU_SCENARIO", "Texture_MenuScenario"), ("MENU_PLAYLIST", "Texture_MenuPlaylist"),
        ("MENU_OPTION", "Texture_MenuOption"), ("MENU_HOMEPAGE", "Texture_MenuWeb"),
    ];

    public static void Register(World world) => world.Scenes.Register(DefineSceneName.SCENE_MENU, static _ => Build());

    private static void Build()
    {
        var canvas = SceneUi.CameraAndCanvas();
        SceneUi.FullScreen("Background", canvas, ColorF.White, "Textures/Texture_Background");

        var managerObject = new GameObject(MenuManager.OBJECT_NAME);
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<MenuManager>();
        manager.m_masterData = MasterDataMenu.LoadMasterData();
        var localize = MasterDataLocalizeText.LoadMasterData();

        var views = UiFactory.Stretch("Views", canvas);
        var listRoot = UiFactory.Stretch("MenuList", canvas);
        var menuList = listRoot.GameObject.AddComponent<MenuList>();
        manager.m_menuList = menuList;
        Action[] taps = [menuList.OnTapScenarioList, menuList.OnTapPlaylist, menuList.OnTapOption, menuList.OnTapOpenHP];
        var entries = new List<Entry>();
        for (var i = 0; i < s_entries.Length; i++)
        {
            entries.Add(BuildEntry(listRoot, i, taps[i]));
            menuList.m_listButton.Add(entries[i].Button);
            menuList.m_listGroup.Add(entries[i].Group);
        }

        manager.m_menuScenarioList = MenuScenarioListLayout.Build(views, localize);
        Attach(manager.m_menuScenarioList, entries[ENTRY_SCENARIO]);
        manager.m_menuOption = MenuOptionLayout.Build(views, localize);
        // A language change re-reads the main list's labels too (they are the open view's header).
        manager.m_menuOption.m_listLocalizeText.AddRange(entries.Select(e => e.Label.GetComponent<UtilityLocalizeText>()!));
        Attach(manager.m_menuOption, entries[ENTRY_OPTION]);
        var resources = World.Current!.Services.Resources;
        if (resources.HasTemplate(PLAYLIST_VIEW_TEMPLATE)
            && Resources.Instantiate(PLAYLIST_VIEW_TEMPLATE, UiFactory.Stretch("PlaylistView", views)) is { } playlistRoot
            && playlistRoot.GetComponentInChildren<MenuListButtonBase>(includeInactive: true) is { } playlist)
        {
            Attach(playlist, entries[ENTRY_PLAYLIST]);
            manager.m_menuPlaylist = playlist;
        }
        if (resources.HasTemplate(BOOKMARK_VIEW_TEMPLATE)
            && Resources.Instantiate(BOOKMARK_VIEW_TEMPLATE, UiFactory.Stretch("BookmarkView", canvas)) is { } bookmarkRoot)
        {
            manager.m_bookmarkManager = bookmarkRoot.GetComponentInChildren<IMenuBookmarkView>(includeInactive: true) as Component;
        }

        managerObject.SetActive(true);
        // Created last: its creation finds the manager by name.
        new GameObject("MenuScene").AddComponent<MenuScene>();
    }

    /// <summary>Binds a view to its entry: index, the button that becomes the header, its plate, icon and label.</summary>
    private static void Attach(MenuListButtonBase view, Entry entry)
    {
        view.m_index = entry.Index;
        view.m_moveTarget = (RectTransform)entry.Button.Transform;
        view.m_moveButtonBack = entry.Plate;
        view.m_moveButtonIcon = entry.Icon;
        view.m_moveButtonText = entry.Label;
        view.GameObject.SetActive(false);
    }

    private static Entry BuildEntry(RectTransform parent, int index, Action onTap)
    {
        var root = UiFactory.Stretch($"Entry{index}", parent);
        var group = root.GameObject.AddComponent<CanvasGroup>();
        // The plate lies under the button and shows only while the button is a view's header.
        var plateRect = UiFactory.Anchored("HeaderPlate", root, new Vector2(0.5f, 0.5f),
            new Vector2(0f, MenuListButtonBase.HEADER_POSITION_Y), HEADER_PLATE_SIZE);
        var plateImage = UiFactory.Image(plateRect, HEADER_PLATE_COLOR, Resources.Load<Sprite>("Textures/Texture_White"));
        plateImage.RaycastTarget = false;
        var plate = plateRect.GameObject.AddComponent<CanvasGroup>();
        plate.Alpha = 0f;
        plate.BlocksRaycasts = false;
        var (label, icon) = s_entries[index];
        // An outline rather than a filled plate: as a header the black icon and label stand on the pale plate.
        var (button, text, image) = SceneUi.Button("Button", root, new Vector2(0f, ENTRY_Y[index]), ENTRY_SIZE, onTap, icon, 56, "Texture_PanelOutline");
        text.Color = ColorF.White;
        image!.Color = ColorF.White;
        SceneUi.Localized(text, label);
        return new Entry(index, group, button, plate, image, text);
    }

    private readonly record struct Entry(int Index, CanvasGroup Group, UtilityScaleButton Button, CanvasGroup Plate, Image Icon, Text Label);
}
