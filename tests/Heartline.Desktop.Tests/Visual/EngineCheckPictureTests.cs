using Heartline.Checks;
using Heartline.Engine.Rendering;
using L = Heartline.Checks.EngineCheckLayout;

namespace Heartline.Desktop.Tests.Visual;

/// <summary>Runs the engine check scene in a real window under Xvfb and reads the saved screenshot.</summary>
public sealed class EngineCheckPictureTests : IDisposable
{
    private const int TOLERANCE = 3;

    private readonly TempFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(800, 900)]
    [InlineData(700, 1000)]
    public void DrawsEveryKindOfBatchWhereTheLayoutPutsIt(int width, int height)
    {
        var shot = Capture(width, height);

        Assert.Equal((width, height), (shot.Width, shot.Height));
        AssertNear(L.BACKGROUND, shot.At(40, 40));
        AssertNear(L.BACKGROUND, shot.At(1040, 1880));

        // Alpha groups: white over the background at 0.5, and at 0.5 x 0.5 when nested.
        AssertNear(Blend(Color32.White, L.BACKGROUND, L.OUTER_GROUP_ALPHA), shot.In(L.OUTER_GROUP_IMAGE, 0.5f, 0.5f));
        AssertNear(Blend(Color32.White, L.BACKGROUND, L.OUTER_GROUP_ALPHA * L.INNER_GROUP_ALPHA), shot.In(L.INNER_GROUP_IMAGE, 0.5f, 0.5f));

        // The material's shader reads its colour and stripe-count parameters.
        for (var band = 0; band < L.STRIPES; band++)
        {
            var expected = band % 2 == 0 ? L.STRIPE_A : L.STRIPE_B;
            AssertNear(expected, shot.In(L.STRIPES_RECT, (band + 0.5f) / L.STRIPES, 0.5f));
        }

        // The trail fades from nothing at its tail to opaque at its head.
        AssertNear(L.BACKGROUND, shot.In(L.TRAIL_RECT, 0.005f, 0.5f), 12);
        AssertNear(Blend(L.TRAIL, L.BACKGROUND, 0.5f), shot.In(L.TRAIL_RECT, 0.5f, 0.5f), 12);
        AssertNear(L.TRAIL, shot.In(L.TRAIL_RECT, 0.995f, 0.5f), 12);

        // Nearest filtering keeps the 2 x 2 checker's quadrants exact.
        AssertNear(L.CHECKER_A, shot.In(L.CHECKER_RECT, 0.25f, 0.25f));
        AssertNear(L.CHECKER_B, shot.In(L.CHECKER_RECT, 0.75f, 0.25f));
        AssertNear(L.CHECKER_B, shot.In(L.CHECKER_RECT, 0.25f, 0.75f));
        AssertNear(L.CHECKER_A, shot.In(L.CHECKER_RECT, 0.75f, 0.75f));

        // The clipped shape shows only inside its clip.
        AssertNear(L.CLIPPED, shot.In(L.CLIP_RECT, 0.5f, 0.5f));
        AssertNear(L.BACKGROUND, shot.At(L.CLIP_RECT.X - 20, L.CLIP_RECT.Y - 20));
        AssertNear(L.BACKGROUND, shot.At(L.CLIP_RECT.X + L.CLIP_RECT.Width + 20, L.CLIP_RECT.Y + L.CLIP_RECT.Height / 2f));
    }

    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(800, 900)]
    public void GlyphPixelsLieInsideTheirBoxesAtEverySizeTurnAndStretch(int width, int height)
    {
        var shot = Capture(width, height);

        // Upright glyphs: a vertical bar, so the middle is ink and the middle of the left edge is not.
        foreach (var box in new[] { L.GLYPH_60, L.GLYPH_170, L.GLYPH_SCALED })
        {
            AssertNear(L.TEXT, shot.In(box, 0.5f, 0.5f), 8);
            AssertNear(L.BACKGROUND, shot.In(box, 0.15f, 0.5f), 8);
            AssertNear(L.BACKGROUND, shot.In(box, 0.5f, 0.03f), 8);
        }
        // The turned glyph's bar lies across.
        AssertNear(L.TEXT, shot.In(L.GLYPH_ROTATED, 0.2f, 0.5f), 8);
        AssertNear(L.BACKGROUND, shot.In(L.GLYPH_ROTATED, 0.5f, 0.2f), 8);
        // Even at size 20 (a few pixels) the middle of the bar is mostly ink.
        Assert.True(Brightness(shot.In(L.GLYPH_20, 0.5f, 0.5f)) > 150, "the size-20 glyph is missing");

        var boxes = new[] { L.GLYPH_20, L.GLYPH_60, L.GLYPH_170, L.GLYPH_ROTATED, L.GLYPH_SCALED };
        var row = shot.ToWindow(new RectInt(40, 760, 1000, 260));
        var inkPerBox = new int[boxes.Length];
        for (var y = row.Y; y < row.Y + row.Height; y++)
        {
            for (var x = row.X; x < row.X + row.Width; x++)
            {
                if (Brightness(shot.Window(x, y)) < 128)
                {
                    continue;
                }
                var owner = Array.FindIndex(boxes, b => Inside(shot.ToWindow(b), x, y, margin: 1));
                Assert.True(owner >= 0, $"ink at window pixel ({x}, {y}) outside every glyph box");
                inkPerBox[owner]++;
            }
        }
        // The bar covers 0.3 x 0.8 of its box: a sharp edge at 0.5 distance keeps the ink near that share.
        for (var i = 1; i < boxes.Length; i++)
        {
            var area = shot.ToWindow(boxes[i]);
            var share = inkPerBox[i] / (double)(area.Width * area.Height);
            Assert.InRange(share, 0.18, 0.30);
        }
    }

    [SkippableFact]
    public void LetterboxBarsAreBlackInAWideWindow()
    {
        var shot = Capture(900, 800);

        Assert.True(shot.Viewport.X > 100);
        foreach (var y in new[] { 0, 200, 400, 799 })
        {
            Assert.Equal(new Color32(0, 0, 0, 255), shot.Window(shot.Viewport.X / 2, y));
            Assert.Equal(new Color32(0, 0, 0, 255), shot.Window(shot.Viewport.X + shot.Viewport.Width + shot.Viewport.X / 2, y));
        }
        AssertNear(L.BACKGROUND, shot.Window(shot.Viewport.X + 2, 2));
        AssertNear(L.BACKGROUND, shot.Window(shot.Viewport.X + shot.Viewport.Width - 3, 797));
    }

    private Screenshot Capture(int width, int height)
    {
        Skip.If(XvfbRun.Executable is null, "xvfb-run is not installed; the window checks need a virtual display");
        var path = m_folder.File($"check-{width}x{height}.png");
        var (code, error) = XvfbRun.App("--scene", EngineCheckScene.NAME, "--frames", "30", "--screenshot", path,
            "--window-size", $"{width}x{height}", "--data-dir", m_folder.Path, "--content", RepoPaths.Content);
        Assert.True(code == 0, $"the app exited with {code}: {error}");
        return new Screenshot(path);
    }

    private static bool Inside(RectInt r, int x, int y, int margin) =>
        x >= r.X - margin && x < r.X + r.Width + margin && y >= r.Y - margin && y < r.Y + r.Height + margin;

    private static int Brightness(Color32 c) => (c.R + c.G + c.B) / 3;

    private static Color32 Blend(Color32 top, Color32 bottom, float alpha)
    {
        var a = MathF.Round(alpha * 255f) / 255f;
        byte Mix(byte t, byte b) => (byte)MathF.Round(t * a + b * (1 - a));
        return new Color32(Mix(top.R, bottom.R), Mix(top.G, bottom.G), Mix(top.B, bottom.B), 255);
    }

    private static void AssertNear(Color32 expected, Color32 actual, int tolerance = TOLERANCE)
    {
        var ok = Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance
            && Math.Abs(expected.B - actual.B) <= tolerance;
        Assert.True(ok, $"expected {expected} within {tolerance}, saw {actual}");
    }
}
