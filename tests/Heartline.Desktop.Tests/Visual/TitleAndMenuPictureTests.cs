/*
 * Captures the title and menu scenes and judges them by counting sampled pixels that pass colour
 * tests, rather than comparing against stored pictures. Each capture first writes a save record
 * holding the wanted language, then runs the app on that data folder and loads the resulting
 * screenshot. The tests pass canvas rectangles to the counting helpers, whose minimums leave room
 * for small rendering differences.
 */
using Heartline.Engine.Rendering;
using Heartline.Engine.Storage;
using Heartline.Game.Framework;

namespace Heartline.Desktop.Tests.Visual;

/// <summary>The title and the menu's main list in a real window under Xvfb, read back from the screenshot.
/// Positions are reference-canvas pixels from the top-left.</summary>
public sealed class TitleAndMenuPictureTests : IDisposable
{
    // The title logo: 960 x 420, centred 220 above the middle. The small maker logo: 360 x 180, 700 below it.
    private static readonly RectInt s_titleLogo = new(60, 530, 960, 420);
    private static readonly RectInt s_makerLogo = new(360, 1570, 360, 180);

    // The main list's four entries: 880 x 180, centred 420, 180, -60 and -300 from the middle.
    private static readonly int[] s_entryCentres = [540, 780, 1020, 1260];

    /// <summary>
    /// xUnit creates a new instance for each test case, so tests do not share this folder.
    /// </summary>
    private readonly TempFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    [SkippableFact]
    public void TheTitleShowsTheLogoOfTheLanguageOverItsColourWithTheMakerLogoBelow()
    {
        var english = Capture("Title", "English", 75);
        var japanese = Capture("Title", "Japanese", 75);

        foreach (var shot in new[] { english, japanese })
        {
            // Background: the title colour (0.35, 0.03, 0.07).
            AssertNear(new Color32(89, 8, 18, 255), shot.At(540, 150), 6);
            // The expected bytes are the fractions times 255, rounded: 0.35 gives 89, 0.03 gives 8
            // and 0.07 gives 18. This second point lies between the two logos.
            AssertNear(new Color32(89, 8, 18, 255), shot.At(100, 1300), 6);
            Assert.True(CountBright(shot, s_titleLogo) > 300, "no title logo ink");
            Assert.True(CountBright(shot, s_makerLogo) > 30, "no maker logo beside the title");
        }
        // Both shots have the same window size, so equal canvas positions compare the same window
        // pixels.
        Assert.True(Difference(english, japanese, s_titleLogo) > 200, "the logo does not follow the language");
    }

    [SkippableFact]
    public void TheMenuListShowsFourOutlinedEntriesWithTheirLabels()
    {
        var shot = Capture("Menu", "English", 90);

        foreach (var centre in s_entryCentres)
        {
            // For the entry centred at 540 this covers rows 500 to 579, while the outline strip
            // below covers 445 to 454, around the top edge at 540 - 90 = 450.
            var label = new RectInt(260, centre - 40, 500, 80);
            Assert.True(CountBright(shot, label) > 100, $"entry at {centre} has no label");
            // The outline's top edge runs along the entry; the gap between entries stays dark.
            Assert.True(CountOutline(shot, new RectInt(200, centre - 95, 680, 10)) > 40, $"entry at {centre} has no outline");
            // Entries end 90 below their centre and the next starts 150 below it, so 120 is the
            // middle of the gap.
            Assert.True(Luma(shot.At(540, centre + 120)) < 80, $"the gap below the entry at {centre} is not dark");
        }
        Assert.True(CountBright(shot, new RectInt(0, 1850, 270, 50)) > 20, "no footer back label");
    }

    private Screenshot Capture(string scene, string language, int frames)
    {
        Skip.If(XvfbRun.Executable is null, "xvfb-run is not installed; the window checks need a virtual display");
        // The two languages captured by one test need separate folders, or they would share
        // settings and overwrite one picture.
        var data = Directory.CreateDirectory(m_folder.File($"{scene}-{language}")).FullName;
        var prefs = new FilePreferenceStore(data);
        prefs.SetString(LocalSaveData.PREFS_KEY, LocalSaveData.Serialize(new SaveData
        {
            m_isFristLaunch = false,
            m_isVibrationEnable = true,
            m_voiceVolume = 8,
            m_soundVolume = 5,
            m_langauge = language,
            m_bgmType = 4,
        }));
        // The record must be on disk before the app starts, since the app is a separate process.
        // The language comes from this record; no language switch is passed.
        prefs.Flush();
        var path = Path.Combine(data, "shot.png");
        // The window is half the canvas in each direction, so a sampling step of 2 canvas pixels
        // advances one window pixel.
        var (code, error) = XvfbRun.App("--scene", scene, "--frames", frames.ToString(), "--fixed-dt", "0.0166667",
            "--window-size", "540x960", "--screenshot", path, "--data-dir", data, "--content", RepoPaths.Content);
        Assert.True(code == 0, $"the app exited with {code}: {error}");
        return new Screenshot(path);
    }

    private static int CountBright(Screenshot shot, RectInt rect) => Count(shot, rect, c => Luma(c) > 170);

    /// <summary>
    /// Compares channels instead of brightness, so white or grey ink is not counted: (60, 80, 100)
    /// passes, (200, 200, 200) does not.
    /// </summary>
    private static int CountOutline(Screenshot shot, RectInt rect) => Count(shot, rect, c => c.B > c.R + 35 && c.G > c.R + 15);

    private static int Count(Screenshot shot, RectInt rect, Func<Color32, bool> test)
    {
        var count = 0;
        for (var y = rect.Y; y < rect.Y + rect.Height; y += 2)
        {
            for (var x = rect.X; x < rect.X + rect.Width; x += 2)
            {
                if (test(shot.At(x, y)))
                {
                    count++;
                }
            }
        }
        return count;
    }

    private static int Difference(Screenshot a, Screenshot b, RectInt rect)
    {
        var count = 0;
        for (var y = rect.Y; y < rect.Y + rect.Height; y += 2)
        {
            for (var x = rect.X; x < rect.X + rect.Width; x += 2)
            {
                // The title background has a luma of about 33, so ink above 170 in only one
                // picture clears this threshold easily.
                if (Math.Abs(Luma(a.At(x, y)) - Luma(b.At(x, y))) > 60)
                {
                    count++;
                }
            }
        }
        return count;
    }

    private static float Luma(Color32 c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;

    /// <summary>
    /// The tolerance is inclusive and applies to each channel separately; alpha is not compared.
    /// With 6, a red of 89 accepts 83 to 95.
    /// </summary>
    private static void AssertNear(Color32 expected, Color32 actual, int tolerance) =>
        Assert.True(Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance
            && Math.Abs(expected.B - actual.B) <= tolerance, $"expected {expected}, was {actual}");
}
