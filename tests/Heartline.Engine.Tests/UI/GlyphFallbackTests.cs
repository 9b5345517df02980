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

            Assert.Equal(1, fallback.Asked.Count(c => c == 0x2605));
            Assert.Single(ui.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("U+2605"));
            text.text = "a★★b";
            var layout = text.GetLayout();
            Assert.Equal(quads, layout.Quads.Count);
            // "a" 5, then two stars of 7 (or half an em, 5, when nothing is drawn), then "b".
            Assert.Equal(fallbackDraws ? 19f : 15f, layout.Quads[^1].Min.X - layout.Quads[0].Min.X, 3);
        }
        finally
        {
            Font.GlyphFallback = null;
        }
    }
}
