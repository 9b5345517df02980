using System.Collections;
using Heartline.Engine;
using Heartline.Engine.Tasks;
using Heartline.Game.Framework;
using Heartline.Game.Utility;

namespace Heartline.Game.Menu;

/// <summary>Controller of the "Menu" scene: starts the music, loads the bookmark texts, wires the footer's back
/// slot to the title, and drops playlists whose bookmarks were removed in the game.</summary>
public sealed class MenuScene : BaseScene
{
    /// <summary>Return to the title while the scene initialises: the footer is cleared and switched off.</summary>
    public static void OnTapReturnTitle()
    {
        SoundManager.Instance?.PlaySe(DefineSeName.SeID.Cancel, true);
        SceneManager.Instance?.SceneEnd(DefineSceneName.SCENE_TITLE);
        if (Fotter.Instance is { } fotter)
        {
            fotter.SetEvent(null, null, null, null);
            fotter.SetEnable(false);
        }
    }

    /// <summary>Return to the title once a view has closed.</summary>
    public static void OnTapReturnTitleFromView()
    {
        SoundManager.Instance?.PlaySe(DefineSeName.SeID.Cancel, true);
        SceneManager.Instance?.SceneEnd(DefineSceneName.SCENE_TITLE);
        Fotter.Instance?.SetEnable(false);
    }

    /// <summary>Replaces every playlist that holds an entry whose bookmark no longer exists by an empty one.</summary>
    public static void CleanBookmarkList(SaveData data)
    {
        var known = new HashSet<int>();
        foreach (var bookmark in data.m_bookmarkInfo)
        {
            known.Add(bookmark.m_index);
        }
        foreach (var voice in data.m_systemVoiceInfo)
        {
            known.Add(voice.m_index);
        }
        for (var t = 0; t < data.m_listPlaylist.Count; t++)
        {
            foreach (var entry in data.m_listPlaylist[t].m_listPlaylistEntryInfo)
            {
                if (!known.Contains(entry.m_index))
                {
                    data.m_listPlaylist[t] = new SaveDataPlaylist();
                    break;
                }
            }
        }
    }

    protected override void Awake()
    {
        // Playlists are cleaned before the first frame, so the record must be in hand already.
        LocalSaveData.EnsureLoaded();
        MenuManager.LoadHierarchyObject(MenuManager.OBJECT_NAME);
        CleanBookmarkList(LocalSaveData.m_data);
    }

    protected override IEnumerator InitializationScene()
    {
        if (SoundManager.Instance is { } sound && !sound.IsNowBgmPlaying(0))
        {
            sound.PlayBgm();
        }
        Device.SleepTimeout = UtilityScreenSleep.SYSTEM_SETTING;
        MenuBookmarkTextLoad.LoadScenarioFile("ScenarioScript");
        MenuBookmarkTextLoad.LoadSystemVoice();
        if (Fotter.Instance is { } fotter)
        {
            fotter.SetEvent(OnTapReturnTitle, null, null, null);
            fotter.SetAlpha(1f);
        }
        yield return Wait.Frame;
    }

    protected override IEnumerator StartScene()
    {
        SoundManager.Instance?.LaunchNoiseFadeOut();
        yield return Wait.Frame;
    }
}
