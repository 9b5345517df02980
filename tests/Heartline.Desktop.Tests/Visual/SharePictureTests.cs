using Heartline.Engine.Rendering;
using Heartline.Engine.Storage;
using Heartline.Engine.UI;
using Heartline.Game.Framework;

namespace Heartline.Desktop.Tests.Visual;

/// <summary>The share card as posted from a real window under Xvfb: the stored picture must be the card and only the
/// card, whatever the window's size and letterbox.</summary>
public sealed class SharePictureTests : IDisposable
{
    private static readonly string[] s_gestures =
    [
        "1.5 tap 540 780    # menu: Playlists",
        "2.6 tap 540 275    # playlist 1",
        "3.4 tap 675 1815   # Edit",
        "4.6 tap 945 1815   # Share",
        "5.6 tap 290 1100   # Post",
    ];

    private readonly TempFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    [SkippableTheory]
    [InlineData("540x960")]
    [InlineData("800x900")]
    public void ThePostedPictureIsTheCardWithItsLines(string windowSize)
    {
        Skip.If(XvfbRun.Executable is null, "xvfb-run is not installed; the window checks need a virtual display");
        var data = Directory.CreateDirectory(m_folder.File(windowSize)).FullName;
        var prefs = new FilePreferenceStore(data);
        var record = new SaveData { m_voiceVolume = 8, m_soundVolume = 5, m_langauge = "English", m_bgmType = 4 };
        record.m_bookmarkInfo.Add(new SaveDataBookmarkInfo(3, "2026-05-04T21:00:00"));
        record.m_listPlaylist.Add(new SaveDataPlaylist { m_listPlaylistEntryInfo = { new SaveDataPlaylistEntry(3, 0) } });
        prefs.SetString(LocalSaveData.PREFS_KEY, LocalSaveData.Serialize(record));
        prefs.Flush();
        var input = Path.Combine(data, "share.txt");
        File.WriteAllLines(input, s_gestures);

        var (code, error) = XvfbRun.App("--scene", "Menu", "--frames", "400", "--fixed-dt", "0.0166667", "--window-size", windowSize,
            "--input", input, "--language", "English", "--data-dir", data, "--content", RepoPaths.Content);

        Assert.True(code == 0, $"the app exited with {code}: {error}");
        var card = PngCodec.DecodeFile(Path.Combine(data, "SocialCapture.png"));
        Assert.Equal((1024, 512), (card.Width, card.Height));
        // The card's own marks where the background puts them: the red heart at the top-left, the green trace along
        // the bottom, the white title beside the heart, and the line in the panel.
        Assert.True(Count(card, new RectInt(50, 42, 30, 30), c => c.R > 150 && c.R > c.G + 60) > 100, "no heart at the card's top-left");
        Assert.True(Count(card, new RectInt(0, 462, 1024, 16), c => c.G > c.R + 60) > 80, "no trace along the card's bottom");
        Assert.True(Count(card, new RectInt(100, 35, 240, 45), c => c.R > 190 && c.G > 190 && c.B > 190) > 150, "no title");
        Assert.True(Count(card, new RectInt(56, 200, 500, 100), c => c.R > 170 && c.G > 170) > 100, "no line in the panel");
    }

    private static int Count(Texture2D picture, RectInt rect, Func<Color32, bool> test)
    {
        var count = 0;
        for (var y = rect.Y; y < rect.Y + rect.Height; y++)
        {
            for (var x = rect.X; x < rect.X + rect.Width; x++)
            {
                if (test(picture.GetPixel(x, y)))
                {
                    count++;
                }
            }
        }
        return count;
    }
}
