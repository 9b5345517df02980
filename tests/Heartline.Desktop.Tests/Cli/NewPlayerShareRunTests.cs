/*
 * Replays one scripted session through the app, then judges it by what is left on disk: the stored
 * save record, the picture in the pictures folder and its twin in the data folder. The gesture
 * times, the frame count and the --clock value depend on each other, so a change to one can call
 * for changes to the rest. The test sets a process-wide environment variable during the run, and
 * the collection keeps it apart from other tests.
 */
using System.Text.Json;
using Heartline.Engine.Storage;
using Heartline.Engine.UI;
using Heartline.Game.Framework;

namespace Heartline.Desktop.Tests.Cli;

/// <summary>
/// A new player's first run of the real app (headless, scripted touches): start the story, bookmark two lines, go
/// back to the menu, put both lines into playlist 1, play it, share it and save the picture, which lands in the
/// pictures folder.
/// </summary>
[Collection(WholeAppRunCollection.NAME)]
public sealed class NewPlayerShareRunTests : IDisposable
{
    /// <summary>
    /// Each entry becomes one line of the input file: seconds from the start, then a position on
    /// the 1080 x 1920 canvas. A tap relies on the screen the earlier ones have opened.
    /// </summary>
    private static readonly string[] s_gestures =
    [
        "3.0 tap 540 960     # title: touch the screen",
        "17.0 tap 675 1815   # story: skip", "18.0 tap 675 1815", "19.0 tap 675 1815", "20.0 tap 675 1815", "21.0 tap 675 1815",
        "22.5 tap 945 1815   # bookmark this line",
        "23.5 tap 675 1815   # skip",
        "25.0 tap 945 1815   # bookmark this line",
        "26.5 tap 135 1815   # back to the menu",
        "31.0 tap 540 780    # menu: Playlists",
        "32.5 tap 540 275    # playlist 1",
        "33.5 tap 675 1815   # Edit",
        "35.0 tap 940 1345   # register the sixth row: the first line bookmarked in the story",
        "35.6 tap 940 1555   # register the seventh row",
        "36.5 tap 405 1815   # play the playlist",
        "45.0 tap 945 1815   # share",
        "46.5 tap 290 1100   # post",
        "49.5 tap 540 1355   # save picture",
    ];

    private readonly TempFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    [Fact]
    public void TwoLinesBookmarkedInTheStoryArePlayedAndSharedAsAPictureInThePicturesFolder()
    {
        var pictures = m_folder.File("Pictures");
        var input = m_folder.File("share.txt");
        File.WriteAllLines(input, s_gestures);
        var previous = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        // The app runs in this process and sees the variable directly. The finally block puts the
        // old value back even if the run throws; a null value removes the variable again.
        Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", pictures);
        AppRun run;
        try
        {
            // At 60 frames a second, 3120 frames last 52 s, which leaves 2.5 s after the last tap
            // for the picture to be saved.
            run = AppRun.Start("--headless", "--frames", "3120", "--input", input, "--language", "English",
                "--data-dir", m_folder.Path, "--content", RepoPaths.Content, "--clock", "2026-05-04 21:30");
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", previous);
        }
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");

        var stored = Stored();
        // The first DEFAULT_BOOKMARK_COUNT entries are taken as the ones a new save starts with,
        // and whatever follows as bookmarked during the run.
        var defaults = stored.m_bookmarkInfo.Take(LocalSaveData.DEFAULT_BOOKMARK_COUNT).Select(b => b.m_index).ToList();
        var bookmarked = stored.m_bookmarkInfo.Skip(LocalSaveData.DEFAULT_BOOKMARK_COUNT).Select(b => b.m_index).ToList();
        Assert.Equal(2, bookmarked.Count);
        Assert.All(bookmarked, index => Assert.DoesNotContain(index, defaults));
        // The playlist must hold both lines in the order they were bookmarked, with play numbers 0
        // and 1.
        Assert.Equal(bookmarked.Select((index, playNo) => (index, playNo)),
            stored.m_listPlaylist[0].m_listPlaylistEntryInfo.Select(e => (e.m_index, e.m_playNo)));
        var saved = Assert.Single(Directory.GetFiles(pictures));
        // The clock starts at 21:30:00 and the save tap comes at 49.5 s, hence 213049 in the name.
        Assert.Equal("Heartline_20260504_213049.png", Path.GetFileName(saved));
        var picture = PngCodec.DecodeFile(saved);
        Assert.Equal((1024, 512), (picture.Width, picture.Height));
        Assert.Equal(File.ReadAllBytes(Path.Combine(m_folder.Path, "SocialCapture.png")), File.ReadAllBytes(saved));
    }

    /// <summary>
    /// System.Text.Json skips public fields unless told otherwise.
    /// </summary>
    private static readonly JsonSerializerOptions s_fields = new() { IncludeFields = true };

    private SaveData Stored() =>
        JsonSerializer.Deserialize<SaveData>(new FilePreferenceStore(m_folder.Path).GetString(LocalSaveData.PREFS_KEY)!, s_fields)!;
}
