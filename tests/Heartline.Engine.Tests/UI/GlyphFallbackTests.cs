/*
 * Checks how fonts use the process-wide fallback when they lack a glyph: how often it is asked,
 * how its answer affects layout, and where its pixels are stored. Each test installs its own
 * fallback in Font.GlyphFallback, runs text or glyph lookups, and clears the static again in a
 * finally block. The collection keeps these tests from running beside others that would see the
 * same static.
 */
using Heartline.Engine.Platform;
using Heartline.Engine.Text;
using UIText = Heartline.Engine.UI.Text;

namespace Heartline.Engine.Tests.UI;

[Collection(GlyphFallbackCollection.NAME)]
public sealed class GlyphFallbackTests
{
    private sealed class CountingFallback(bool draws) : IGlyphFallback
    {
        public System.Collections.Concurrent.ConcurrentQueue<int> Asked { get; } = new();

        public GlyphBitmap? Render(int codepoint, Font font)
        {
            Asked.Enqueue(codepoint);
            // The last argument is the advance of 7 that the layout check relies on; null reports
            // that the fallback has no glyph either.
            return draws ? new GlyphBitmap(3, 3, new byte[9], 0f, 1f, 7f) : null;
        }
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 2)]
    public void AMissingGlyphIsLoggedOnceAndAskedOfTheFallback(bool fallbackDraws, int quads)
    {
        using var ui = new UiFixture();
        var fallback = new CountingFallback(fallbackDraws);
        Font.GlyphFallback = fallback;
        try
        {
            var canvas = ui.NewCanvas();
            var text = UiFixture.Place("Text", canvas.Transform, 0f, 0f, 400f, 100f).GameObject.AddComponent<UIText>();
            text.FontSize = 10;
            text.text = "a★★b";
            ui.Host.Step();
            text.text = "★";
            ui.Host.Step();

            // Three stars are met over two texts and two frames, yet one request is expected, so
            // the answer has to be remembered even when it was null.
            Assert.Equal(1, fallback.Asked.Count(c => c == 0x2605));
            Assert.Single(ui.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("U+2605"));
            text.text = "a★★b";
            var layout = text.GetLayout();
            // With a drawn star, "a", two stars and "b" make four quads; without one, the stars
            // take up width but add no quad.
            Assert.Equal(quads, layout.Quads.Count);
            // "a" 5, then two stars of 7 (or half an em, 5, when nothing is drawn), then "b".
            Assert.Equal(fallbackDraws ? 19f : 15f, layout.Quads[^1].Min.X - layout.Quads[0].Min.X, 3);
        }
        finally
        {
            // The static outlives the test, so it is cleared even when an assertion throws.
            Font.GlyphFallback = null;
        }
    }

    private sealed class BigFallback : IGlyphFallback
    {
        /// <summary>
        /// Each bitmap is filled with its code point modulo 251. The 120 consecutive code points
        /// used below therefore get 120 different values, and a glyph overwritten by another would
        /// be noticed.
        /// </summary>
        public GlyphBitmap Render(int codepoint, Font font) => new(60, 70, Enumerable.Repeat((byte)(codepoint % 251), 60 * 70).ToArray(), 0f, 0f, 10f);
    }

    [Fact]
    public void FallbackGlyphsSpillOntoNewPagesAndKeepTheirOwnPixels()
    {
        using var ui = new UiFixture();
        Font.GlyphFallback = new BigFallback();
        try
        {
            var font = Font.Default!;
            var glyphs = Enumerable.Range(0x4E00, 120).Select(font.GetGlyph).ToArray();

            Assert.All(glyphs, g => Assert.True(g.HasCell));
            Assert.True(glyphs.Select(g => g.Page).Distinct().Count() >= 2);
            foreach (var (glyph, i) in glyphs.Select((g, i) => (g, i)))
            {
                var x = (int)MathF.Round(glyph.UvTopLeft.X * glyph.Page!.Width);
                var y = (int)MathF.Round(glyph.UvTopLeft.Y * glyph.Page.Height);
                // The last pixel of the 60 x 70 cell is read, since an overlap with a neighbour or
                // a wrong cell size would show at that corner. For i = 0 the value is 19968 % 251
                // = 139.
                Assert.Equal((byte)((0x4E00 + i) % 251), glyph.Page.GetPixel(x + 59, y + 69).A);
            }
        }
        finally
        {
            Font.GlyphFallback = null;
        }
    }
}
