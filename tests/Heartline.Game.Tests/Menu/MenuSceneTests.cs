/*
 * Runs the menu scene as a whole: opening and closing views, the back key, tidying playlists on
 * entry, music, and the entry that opens a web page. StartMenu goes through the title scene as a
 * player would, and other menu tests use it too. Views and scenes change over several frames, so
 * tests step frames until a state is reached. The back key does nothing while a transition runs,
 * which is why tests wait for m_isNowTransition to clear before pressing it.
 */
using System.Numerics;
using Heartline.Engine.Rendering;
using Heartline.Game.Framework;
using Heartline.Game.Menu;
using Heartline.Game.Tests.Support;

namespace Heartline.Game.Tests.Menu;

[Collection(LocalSaveDataCollection.NAME)]
public sealed class MenuSceneTests
{
    [Fact]
    public void OpeningAViewFadesTheOtherEntriesRaisesItsButtonToTheHeaderAndShowsTheView()
    {
        using var run = StartMenu();
        var manager = MenuManager.Instance!;
        var view = manager.m_menuScenarioList;
        var list = manager.m_menuList;
        // Taken before the tap, because opening the view moves this target; the X value and
        // m_firstPosition are compared with it below.
        var start = view.m_moveTarget.AnchoredPosition;

        // Only one settle frame is allowed, since frames spent here would be missing from the
        // duration measured below.
        run.Tap(list.m_listButton[view.m_index].m_rectTrans, settleFrames: 1);
        var frames = 0;
        var otherAlphas = new List<float>();
        run.StepUntil(() =>
        {
            frames++;
            // Samples the entry after the opened one, wrapping at the end of the list, so it is
            // one of those that should fade out.
            otherAlphas.Add(list.m_listGroup[(view.m_index + 1) % list.m_listGroup.Count].Alpha);
            return view.m_group.Alpha >= 1f;
        }, 120, "view shown");

        // Three 0.1 s steps and two 0.05 s pauses.
        Assert.InRange(frames * run.Host.DeltaTime, 0.38f, 0.5f);
        // A value between 0 and 1 proves a gradual fade; the loop below checks only the end state.
        Assert.Contains(otherAlphas, a => a is > 0f and < 1f);
        for (var i = 0; i < list.m_listGroup.Count; i++)
        {
            if (i != view.m_index)
            {
                Assert.Equal(0f, list.m_listGroup[i].Alpha);
                // An entry with alpha 0 could still catch taps, so it must stop blocking raycasts
                // too.
                Assert.False(list.m_listGroup[i].BlocksRaycasts);
            }
        }
        Assert.Equal(new Vector2(start.X, MenuListButtonBase.HEADER_POSITION_Y), view.m_moveTarget.AnchoredPosition);
        Assert.Equal(1f, view.m_moveButtonBack.Alpha);
        Assert.Equal(ColorF.Black, view.m_moveButtonText.Color);
        Assert.Equal(ColorF.Black, view.m_moveButtonIcon.Color);
        // The view must remember where its button started, as closing has to bring it back there.
        Assert.Equal(start, view.m_firstPosition);
    }

    [Fact]
    public void ClosingAViewWithTheBackKeyPutsEverythingBackAndLeavesOnlyTheFootersBackSlot()
    {
        using var run = StartMenu();
        var manager = MenuManager.Instance!;
        var view = manager.m_menuOption;
        var list = manager.m_menuList;
        var start = view.m_moveTarget.AnchoredPosition;
        run.Tap(list.m_listButton[view.m_index].m_rectTrans);
        run.StepUntil(() => view.m_group.Alpha >= 1f, 120, "view shown");
        // Full opacity does not mean that the transition is over, and a back key pressed before
        // its end would be ignored.
        run.StepUntil(() => !SceneManager.Instance!.m_isNowTransition, 120, "noise transition over");

        run.Back();
        run.StepUntil(() => !view.GameObject.ActiveSelf, 120, "view closed");

        Assert.Equal(start, view.m_moveTarget.AnchoredPosition);
        Assert.Equal(0f, view.m_moveButtonBack.Alpha);
        Assert.Equal(ColorF.White, view.m_moveButtonText.Color);
        Assert.All(list.m_listGroup, g => Assert.Equal(1f, g.Alpha));
        Assert.All(list.m_listGroup, g => Assert.True(g.BlocksRaycasts));
        Assert.All(list.m_listButton, b => Assert.True(b.Enabled));
        var footer = Fotter.Instance!;
        Assert.Equal([Fotter.EnumUIType.Back, Fotter.EnumUIType.Rewind, Fotter.EnumUIType.Skip, Fotter.EnumUIType.BookmarkOff], footer.m_listType);
        // The four slots keep their types and pictures on the main screen, but only the first one,
        // Back, can be pressed.
        Assert.Equal([true, false, false, false], footer.m_listButton.Select(b => b.Interactable));
        Assert.EndsWith("Texture_UI023", footer.m_listImage[3].Sprite?.Name);

        run.StepUntil(() => !SceneManager.Instance!.m_isNowTransition, 120, "noise transition over");
        run.Back();
        run.StepUntil(() => run.ActiveScene == DefineSceneName.SCENE_TITLE, what: "back to the title");
    }

    [Fact]
    public void TheBackKeyOnTheMainScreenReturnsToTheTitleButNotDuringATransition()
    {
        using var run = StartMenu();
        // Starts a transition by hand so that the first back key falls inside it; that press must
        // be dropped, not kept for later.
        SceneManager.Instance!.StartNoiceTransition(false);
        run.Back();
        run.StepUntil(() => !SceneManager.Instance.m_isNowTransition, 120, "transition over");
        Assert.False(SceneManager.Instance.IsSceneEnding);

        run.Back();
        Assert.True(SceneManager.Instance.IsSceneEnding);
        Assert.All(Fotter.Instance!.m_listButton, b => Assert.False(b.Enabled));
        run.StepUntil(() => run.ActiveScene == DefineSceneName.SCENE_TITLE, what: "title");
    }

    [Fact]
    public void ThePlaylistsOfRemovedBookmarksAreEmptiedWhenTheMenuOpens()
    {
        var record = GameRun.LaterRunRecord();
        // Known indexes are 10 and 20 from the bookmarks and 2001 from the system voices; 30
        // belongs to neither.
        record.m_bookmarkInfo = [new SaveDataBookmarkInfo(10, ""), new SaveDataBookmarkInfo(20, "")];
        record.m_systemVoiceInfo = [new SaveDataBookmarkInfo(2001, "")];
        record.m_listPlaylist =
        [
            Playlist(10, 2001),
            Playlist(30),
            Playlist(20, 30, 10),
            Playlist(),
            Playlist(20),
        ];

        using var run = StartMenu(record);

        // One unknown entry empties the whole playlist: 20, 30, 10 becomes empty and does not
        // shrink to 20, 10. The first list stays because system voice 2001 counts as known.
        Assert.Equal([[10, 2001], [], [], [], [20]],
            LocalSaveData.m_data.m_listPlaylist.Select(p => p.m_listPlaylistEntryInfo.Select(e => e.m_index).ToArray()));
        // Emptied playlists keep their place, so the later ones do not move to another number.
        Assert.Equal(5, run.Stored().m_listPlaylist.Count);
        Assert.Empty(run.Stored().m_listPlaylist[2].m_listPlaylistEntryInfo);
    }

    [Fact]
    public void TheMenuStartsTheChosenMusicWhenNoneIsPlayingAndEndsTheLaunchNoise()
    {
        using var run = StartMenu();

        var music = SoundManager.Instance!.m_dicBgmAudio[0];
        Assert.True(music.IsPlaying);
        Assert.EndsWith("BGM_005", music.Clip?.Name);
        // The launch noise of the title's start production dies away once the menu is in.
        Assert.True(SoundManager.Instance.m_launchNoiseBgmAudio.IsPlaying);
        run.StepUntil(() => !SoundManager.Instance.m_launchNoiseBgmAudio.IsPlaying, 600, "launch noise faded out");
    }

    [Fact]
    public void TheWebEntryOpensTheMakersPage()
    {
        using var run = StartMenu();
        // With launching switched off, the address is read from OpenedUrls and no browser window
        // appears during the test.
        run.Host.Device.LaunchBrowser = false;
        var list = MenuManager.Instance!.m_menuList;

        run.Tap(list.m_listButton[^1].m_rectTrans);

        Assert.Equal([MenuManager.Instance.m_masterData.m_homepageUrl], run.Host.Device.OpenedUrls);
    }

    [Fact]
    public void WithoutASystemOpenerTheWebEntryLogsOneLineAndTheMenuGoesOn()
    {
        if (!OperatingSystem.IsLinux())
        {
            return; // elsewhere the OS opens the address itself; emptying PATH would not keep a browser from opening
        }
        using var run = StartMenu();
        run.Host.Device.LaunchBrowser = true;
        var list = MenuManager.Instance!.m_menuList;
        // PATH belongs to the whole process, so the old value is kept and put back in the finally
        // block even when the tap throws.
        var path = Environment.GetEnvironmentVariable("PATH");
        var empty = Directory.CreateTempSubdirectory("heartline-no-opener-").FullName;
        try
        {
            // No xdg-open to be found (and no browser opened on a developer's machine).
            Environment.SetEnvironmentVariable("PATH", empty);
            run.Tap(list.m_listButton[^1].m_rectTrans);
        }
        finally
        {
            Environment.SetEnvironmentVariable("PATH", path);
            Directory.Delete(empty);
        }

        var address = MenuManager.Instance.m_masterData.m_homepageUrl;
        // The warning must name the address and appear once, and nothing may be logged as an
        // error.
        Assert.Single(run.Log.Lines, l => l.Level == Heartline.Engine.Platform.LogLevel.Warning && l.Message.Contains(address));
        Assert.Empty(run.Log.Errors);
        run.Back();
        run.StepUntil(() => run.ActiveScene == DefineSceneName.SCENE_TITLE, what: "the menu still works");
    }

    [Fact]
    public void AnOpenerThatFailsLogsOneLineAndTheMenuGoesOn()
    {
        if (!OperatingSystem.IsLinux())
        {
            return; // only the Linux opener is a program of its own whose exit code tells the outcome
        }
        using var run = StartMenu();
        run.Host.Device.LaunchBrowser = true;
        var list = MenuManager.Instance!.m_menuList;
        var path = Environment.GetEnvironmentVariable("PATH");
        var folder = Directory.CreateTempSubdirectory("heartline-failing-opener-").FullName;
        var opener = Path.Combine(folder, "xdg-open");
        // As xdg-open exits when no browser or handler is set up for the address.
        File.WriteAllText(opener, "#!/bin/sh\nexit 3\n");
        // Without the execute permission the script could not be started at all, and the test
        // would no longer cover a program that starts and then fails.
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var address = MenuManager.Instance.m_masterData.m_homepageUrl;
        // Looks for the same warning that is asserted at the end, so the wait can stop as soon as
        // it arrives.
        bool Reported() => run.Log.Lines.Any(l => l.Level == Heartline.Engine.Platform.LogLevel.Warning && l.Message.Contains(address));
        try
        {
            Environment.SetEnvironmentVariable("PATH", folder);
            run.Tap(list.m_listButton[^1].m_rectTrans);
        }
        finally
        {
            Environment.SetEnvironmentVariable("PATH", path);
        }
        try
        {
            // The opener is a separate process that runs in real time, so stepping frames alone
            // could finish too early. The loop steps a frame, sleeps 5 ms and gives up after 10 s,
            // leaving the assertion below to fail.
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (!Reported() && waited.Elapsed < TimeSpan.FromSeconds(10))
            {
                run.StepFrames(1);
                Thread.Sleep(5);
            }
        }
        finally
        {
            // The folder has to exist until the wait is over, since the script may still be
            // starting; the delete is recursive because the script is inside.
            Directory.Delete(folder, true);
        }

        Assert.Single(run.Log.Lines, l => l.Level == Heartline.Engine.Platform.LogLevel.Warning && l.Message.Contains(address));
        Assert.Empty(run.Log.Errors);
        run.Back();
        run.StepUntil(() => run.ActiveScene == DefineSceneName.SCENE_TITLE, what: "the menu still works");
    }

    /// <summary>
    /// Numbers the entries by position: 20, 30, 10 becomes (20, 0), (30, 1), (10, 2). No arguments
    /// give an empty playlist.
    /// </summary>
    private static SaveDataPlaylist Playlist(params int[] indexes) => new()
    {
        m_listPlaylistEntryInfo = indexes.Select((index, n) => new SaveDataPlaylistEntry(index, n)).ToList(),
    };

    /// <summary>A later run: the title, a touch, and the menu's start-up done.</summary>
    internal static GameRun StartMenu(SaveData? record = null, string language = "English")
    {
        // The language shapes the record only when none is passed; a caller with its own record
        // must choose one that fits the language.
        var run = new GameRun(record ?? GameRun.LaterRunRecord(language), language);
        run.Load(DefineSceneName.SCENE_TITLE);
        var title = run.Host.World.FindObject("TitleScene")!.GetComponent<Heartline.Game.Title.TitleScene>()!;
        run.StepUntil(() => title.m_titleTouchScreen.GameObject.ActiveSelf, what: "touch prompt");
        run.Host.Tap(540f, 960f);
        // The scene name alone is not enough: the manager must exist, the old scene must have
        // finished ending and the new one must be fully faded in.
        run.StepUntil(() => run.ActiveScene == DefineSceneName.SCENE_MENU && MenuManager.Instance is not null
            && !SceneManager.Instance!.IsSceneEnding && SceneManager.Instance.m_sceneAlpha >= 1f, what: "menu shown");
        run.StepFrames(3);
        return run;
    }
}
