/*
 * Runs the check scene in a virtual display and compares pixels of the saved picture with the
 * positions and colours in EngineCheckLayout. The Shots fixture starts the app once per window
 * size and keeps the result, so tests that ask for the same size read the same picture. Colour
 * checks sample layout positions and go through AssertNear, with Blend working out what a
 * half-transparent layer should give. The text test uses InkBounds to measure glyphs in window
 * pixels. Without xvfb-run the tests are skipped.
 */
using Heartline.Checks;
using Heartline.Engine.Rendering;
using L = Heartline.Checks.EngineCheckLayout;

namespace Heartline.Desktop.Tests.Visual;

/// <summary>Runs the engine check scene in a real window under Xvfb and reads the saved screenshot.</summary>
public sealed class EngineCheckPictureTests : IClassFixture<EngineCheckPictureTests.Shots>
{
    /// <summary>
    /// The difference allowed in each colour channel, out of 255, unless a check passes its own.
    /// </summary>
    private const int TOLERANCE = 3;

    private readonly Shots m_shots;

    public EngineCheckPictureTests(Shots shots)
    {
        m_shots = shots;
    }

    /// <summary>
    /// 540 x 960 has the canvas's 9:16 shape and the other two are wider, so the layout must hold
    /// both when it fills the window and when it is offset by bars.
    /// </summary>
    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(800, 900)]
    [InlineData(700, 1000)]
    public void ImagesGroupsMaterialTextureAndClipLandWhereTheLayoutPutsThem(int width, int height)
    {
        var shot = m_shots.Get(width, height);

        Assert.Equal((width, height), (shot.Width, shot.Height));
        AssertNear(L.BACKGROUND, shot.At(40, 40));
        AssertNear(L.BACKGROUND, shot.At(1040, 1890));

        // Alpha groups: white over the background at 0.5, and at 0.5 x 0.5 when nested.
        AssertNear(Blend(Color32.White, L.BACKGROUND, L.OUTER_GROUP_ALPHA), shot.In(L.OUTER_GROUP_IMAGE, 0.5f, 0.5f));
        // Alphas of nested groups multiply, so the inner image shows at 0.5 x 0.5 = 0.25.
        AssertNear(Blend(Color32.White, L.BACKGROUND, L.OUTER_GROUP_ALPHA * L.INNER_GROUP_ALPHA), shot.In(L.INNER_GROUP_IMAGE, 0.5f, 0.5f));

        // The material's shader reads its colour and stripe-count parameters.
        for (var band = 0; band < L.STRIPES; band++)
        {
            // Adding 0.5 samples the middle of each band, away from the edges where two colours
            // meet.
            AssertNear(band % 2 == 0 ? L.STRIPE_A : L.STRIPE_B, shot.In(L.STRIPES_RECT, (band + 0.5f) / L.STRIPES, 0.5f));
        }

        // Nearest filtering keeps the 2 x 2 checker's quadrants exact; they show the repainted pixels.
        AssertNear(L.CHECKER_A, shot.In(L.CHECKER_RECT, 0.25f, 0.25f));
        // 0.25 and 0.75 are the centres of the quadrants; equal colours lie on the diagonal.
        AssertNear(L.CHECKER_B, shot.In(L.CHECKER_RECT, 0.75f, 0.25f));
        AssertNear(L.CHECKER_B, shot.In(L.CHECKER_RECT, 0.25f, 0.75f));
        AssertNear(L.CHECKER_A, shot.In(L.CHECKER_RECT, 0.75f, 0.75f));

        // The clipped shape shows only inside its mask.
        AssertNear(L.CLIPPED, shot.In(L.CLIP_RECT, 0.5f, 0.5f));
        // Both points lie 20 canvas pixels outside the mask, one past its corner and one past its
        // right side.
        AssertNear(L.BACKGROUND, shot.At(L.CLIP_RECT.X - 20, L.CLIP_RECT.Y - 20));
        AssertNear(L.BACKGROUND, shot.At(L.CLIP_RECT.X + L.CLIP_RECT.Width + 20, L.CLIP_RECT.Y + L.CLIP_RECT.Height / 2f));
    }

    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(800, 900)]
    public void TrailFadesFromItsHeadToItsTailInsideItsBand(int width, int height)
    {
        var shot = m_shots.Get(width, height);

        var head = TrailAlpha(shot.In(L.TRAIL_RECT, 0.99f, 0.5f));
        var middle = TrailAlpha(shot.In(L.TRAIL_RECT, 0.5f, 0.5f));
        var tail = TrailAlpha(shot.In(L.TRAIL_RECT, 0.02f, 0.5f));
        // The order head > middle > tail proves the fade, and the two limits rule out a trail that
        // is nearly flat.
        Assert.True(head > 0.7f && head > middle && middle > tail && tail < 0.35f, $"trail alphas head {head}, middle {middle}, tail {tail}");
        // These two points lie 40 % of the band's height beyond its two long edges, where nothing
        // may be drawn.
        AssertNear(L.BACKGROUND, shot.In(L.TRAIL_RECT, 0.9f, -0.4f));
        AssertNear(L.BACKGROUND, shot.In(L.TRAIL_RECT, 0.9f, 1.4f));
    }

    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(800, 900)]
    public void TextInkStaysInsideItsBoxesAndScalesWithSize(int width, int height)
    {
        var shot = m_shots.Get(width, height);
        var boxes = new List<RectInt>();
        // The order in this list matters, since the checks below use fixed indexes: row r, column
        // c is at 4 * r + c for the three sizes, then 12 is the rotated text and 13 the scaled
        // one.
        for (var row = 0; row < L.TEXT_SIZES.Length; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                boxes.Add(L.TextBox(row, column));
            }
        }
        boxes.Add(L.ROTATED_TEXT);
        boxes.Add(L.SCALED_TEXT);

        // The region is in canvas pixels and takes in the text area; bright pixels in it that
        // belong to no box fail inside InkBounds.
        var ink = InkBounds(shot, new RectInt(40, 560, 1000, 820), boxes);

        for (var i = 0; i < boxes.Count; i++)
        {
            Assert.True(ink[i] is not null, $"no ink in text box {boxes[i]}");
        }
        for (var column = 0; column < 4; column++)
        {
            // Row 1 (size 60) against row 2 (size 170): the glyphs' ink height follows the size.
            var ratio = ink[8 + column]!.Value.Height / (double)ink[4 + column]!.Value.Height;
            // 170 / 60 is about 2.83, so with 20 % either way the ratio may run from about 2.27 to
            // 3.4.
            Assert.InRange(ratio, 170.0 / 60 * 0.8, 170.0 / 60 * 1.2);
            // Size 20 is a third of size 60.
            var small = ink[column]!.Value.Height / (double)ink[4 + column]!.Value.Height;
            // The margin is wider here because small glyphs are only a few window pixels high, so
            // one pixel of rounding weighs more.
            Assert.InRange(small, 20.0 / 60 * 0.7, 20.0 / 60 * 1.3);
        }
        var turned = ink[12]!.Value;
        Assert.True(turned.Height > 2 * turned.Width, $"the turned text's ink {turned} is not upright");
        // Index 4 is row 1, column 0: size 60 text, the yardstick for the scaled text, which must
        // come out about 2 times as wide and 1.5 times as high.
        var upright = ink[4]!.Value;
        var stretched = ink[13]!.Value;
        Assert.InRange(stretched.Width / (double)upright.Width, 1.8, 2.2);
        Assert.InRange(stretched.Height / (double)upright.Height, 1.3, 1.7);
    }

    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(800, 900)]
    public void ScreenCaptureAtTheEndOfAFrameHoldsThatFrame(int width, int height)
    {
        var shot = m_shots.Get(width, height);

        // Maps a point of the full canvas to where it appears in the capture drawn at
        // CAPTURE_RECT. The canvas centre (540, 960), for example, lands at the centre of that
        // rectangle.
        Color32 Thumbnail(RectInt rect, float fx, float fy) => shot.At(
            L.CAPTURE_RECT.X + (rect.X + rect.Width * fx) * L.CAPTURE_RECT.Width / 1080f,
            L.CAPTURE_RECT.Y + (rect.Y + rect.Height * fy) * L.CAPTURE_RECT.Height / 1920f);

        // Shrinking the picture can mix neighbouring pixels, so the narrow stripes and the checker
        // get a tolerance of 24 and the flat areas 8.
        AssertNear(L.STRIPE_A, Thumbnail(L.STRIPES_RECT, 0.5f / L.STRIPES, 0.5f), 24);
        AssertNear(L.STRIPE_B, Thumbnail(L.STRIPES_RECT, 1.5f / L.STRIPES, 0.5f), 24);
        // Captured before the checker was repainted: its colours the other way round.
        AssertNear(L.CHECKER_B, Thumbnail(L.CHECKER_RECT, 0.25f, 0.25f), 24);
        AssertNear(Blend(Color32.White, L.BACKGROUND, L.OUTER_GROUP_ALPHA), Thumbnail(L.OUTER_GROUP_IMAGE, 0.5f, 0.5f), 8);
        // The capture was taken before it was shown: its own place in the picture is background.
        AssertNear(L.BACKGROUND, Thumbnail(L.CAPTURE_RECT, 0.5f, 0.5f), 8);
    }

    [SkippableFact]
    public void LetterboxBarsAreBlackInAWideWindow()
    {
        var shot = m_shots.Get(900, 800);

        // A 9:16 picture 800 high is 450 wide, which leaves bars of 225 on each side. Checking
        // this first makes sure the samples below really fall in bars.
        Assert.True(shot.Viewport.X > 100);
        foreach (var y in new[] { 0, 200, 400, 799 })
        {
            Assert.Equal(new Color32(0, 0, 0, 255), shot.Window(shot.Viewport.X / 2, y));
            // Repeats the check in the middle of the right bar, taking it to be as wide as the
            // left one.
            Assert.Equal(new Color32(0, 0, 0, 255), shot.Window(shot.Viewport.X + shot.Viewport.Width + shot.Viewport.X / 2, y));
        }
        // Samples just inside the viewport's edges, so a bar that covers part of the picture is
        // caught too.
        AssertNear(L.BACKGROUND, shot.Window(shot.Viewport.X + 2, 2));
        AssertNear(L.BACKGROUND, shot.Window(shot.Viewport.X + shot.Viewport.Width - 3, 797));
    }

    /// <summary>Ink bounding boxes (window pixels) per layout box; fails on ink inside the region that belongs to no box.</summary>
    private static RectInt?[] InkBounds(Screenshot shot, RectInt region, List<RectInt> boxes)
    {
        // The boxes are converted once, so that the scan below compares window pixels with window
        // pixels.
        var windowBoxes = boxes.Select(shot.ToWindow).ToArray();
        var bounds = new (int X0, int Y0, int X1, int Y1)?[boxes.Count];
        var area = shot.ToWindow(region);
        for (var y = area.Y; y < area.Y + area.Height; y++)
        {
            for (var x = area.X; x < area.X + area.Width; x++)
            {
                // Dim pixels, such as the faint edges of smoothed glyphs, do not count as ink.
                if (Brightness(shot.Window(x, y)) < 128)
                {
                    continue;
                }
                // The margin of 2 pixels allows for rounding and smoothing at a box's edge. Where
                // the margins of two boxes overlap, the pixel goes to the one earlier in the list.
                var owner = Array.FindIndex(windowBoxes, b => x >= b.X - 2 && x <= b.X + b.Width + 2 && y >= b.Y - 2 && y <= b.Y + b.Height + 2);
                Assert.True(owner >= 0, $"ink at window pixel ({x}, {y}) outside every text box");
                // A null entry means no ink so far: the first pixel starts the bounds and later
                // ones only widen them.
                bounds[owner] = bounds[owner] is { } b
                    ? (Math.Min(b.X0, x), Math.Min(b.Y0, y), Math.Max(b.X1, x), Math.Max(b.Y1, y))
                    : (x, y, x, y);
            }
        }
        // Both ends are inclusive, hence the + 1: a single pixel gives a 1 x 1 rectangle. A box
        // without ink stays null, which the caller reports.
        return bounds.Select(b => b is { } v ? new RectInt(v.X0, v.Y0, v.X1 - v.X0 + 1, v.Y1 - v.Y0 + 1) : (RectInt?)null).ToArray();
    }

    /// <summary>
    /// Works the blend backwards on the green channel: 0 is the plain background and 1 the full
    /// trail colour. It needs the two greens to differ.
    /// </summary>
    private static float TrailAlpha(Color32 c) => (c.G - L.BACKGROUND.G) / (float)(L.TRAIL.G - L.BACKGROUND.G);

    private static int Brightness(Color32 c) => (c.R + c.G + c.B) / 3;

    private static Color32 Blend(Color32 top, Color32 bottom, float alpha)
    {
        // Alpha is rounded to a step of 1/255, as an 8-bit channel stores it: 0.5 becomes 128 /
        // 255, so white over a channel of 0 gives 128.
        var a = MathF.Round(alpha * 255f) / 255f;
        byte Mix(byte t, byte b) => (byte)MathF.Round(t * a + b * (1 - a));
        return new Color32(Mix(top.R, bottom.R), Mix(top.G, bottom.G), Mix(top.B, bottom.B), 255);
    }

    private static void AssertNear(Color32 expected, Color32 actual, int tolerance = TOLERANCE)
    {
        // The alpha channel is not compared.
        var ok = Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance
            && Math.Abs(expected.B - actual.B) <= tolerance;
        Assert.True(ok, $"expected {expected} within {tolerance}, saw {actual}");
    }

    /// <summary>One run of the check per window size, shared by the tests that read it.</summary>
    public sealed class Shots : IDisposable
    {
        private readonly TempFolder m_folder = new();
        private readonly Dictionary<(int, int), Screenshot> m_shots = new();

        public Screenshot Get(int width, int height)
        {
            Skip.If(XvfbRun.Executable is null, "xvfb-run is not installed; the window checks need a virtual display");
            // Held while the app runs, so callers on other threads wait for the picture and do not
            // start a second run of the same size.
            lock (m_shots)
            {
                if (!m_shots.TryGetValue((width, height), out var shot))
                {
                    var path = m_folder.File($"check-{width}x{height}.png");
                    // 30 frames at about 1/60 s give the scene half a second of its own time; the
                    // fixed step keeps the picture independent of the machine's speed.
                    var (code, error) = XvfbRun.App("--scene", EngineCheckScene.NAME, "--frames", "30", "--fixed-dt", "0.0166667",
                        "--screenshot", path, "--window-size", $"{width}x{height}", "--data-dir", m_folder.Path, "--content", RepoPaths.Content);
                    // A failed run stores nothing, so the next test that asks for this size starts
                    // the app again.
                    Assert.True(code == 0, $"the app exited with {code}: {error}");
                    shot = new Screenshot(path);
                    m_shots.Add((width, height), shot);
                }
                return shot;
            }
        }

        public void Dispose() => m_folder.Dispose();
    }
}
