/*
 * Measures a frame of a canvas in which something changes each time. Setup builds the panel with
 * images, texts and a button grid, and beside it a scroll view with a recycled list, then runs 240
 * frames through StepFrame. The benchmark calls the same StepFrame, which moves the fade and the
 * scroll position by a shared frame counter before stepping the host, so measured frames carry on
 * where the warm-up stopped.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.Text;
using Heartline.Engine.UI;
using UIText = Heartline.Engine.UI.Text;

namespace Heartline.Benchmarks.UI;

/// <summary>One headless frame of a busy canvas: 40 images under fading groups, 24 wrapped Japanese texts, a button
/// grid and a scrolling recycled list. Steady state should allocate nothing per frame.</summary>
[MemoryDiagnoser]
public class CanvasFrameBenchmarks
{
    private BenchmarkWorld m_world = null!;
    private ScrollRect m_scroll = null!;
    private CanvasGroup m_fade = null!;
    /// <summary>
    /// Never reset, so the fade and the scroll keep moving from warm-up into measurement.
    /// </summary>
    private int m_frame;

    private sealed class Rows : IRecyclingListSource
    {
        /// <summary>
        /// 310 rows of 120 units make a list 37,200 units high, far more than the view shows.
        /// </summary>
        public int RowCount => 310;

        public float GetRowHeight(int index) => 120f;

        /// <summary>
        /// Left empty so that the measured cost is the list's own and not that of filling rows.
        /// </summary>
        public void FillRow(int index, GameObject row) { }
    }

    [GlobalSetup]
    public void Setup()
    {
        m_world = new BenchmarkWorld(new Dictionary<string, string>());
        var font = SyntheticFont();
        var canvasObject = new GameObject("Canvas", typeof(RectTransform));
        canvasObject.AddComponent<Canvas>();
        var panel = Child("Panel", canvasObject.Transform, Vector2.Zero, Vector2.One);
        // The fade covers the images, texts and grid under the panel; the scroll view hangs from
        // the canvas and is not part of it.
        m_fade = panel.GameObject.AddComponent<CanvasGroup>();
        for (var i = 0; i < 40; i++)
        {
            // Eight columns, each row a tenth of the panel high. The integer division i / 8 picks
            // the row: image 10 is column 2, row 1, so it spans x 0.25 to 0.375 and y 0.1 to 0.2.
            var rect = Child($"Image{i}", panel, new Vector2(i % 8 / 8f, i / 8 / 10f), new Vector2((i % 8 + 1) / 8f, (i / 8 + 1) / 10f));
            rect.GameObject.AddComponent<Image>().Color = new ColorF(1f, 0.5f, 0.2f, 0.8f);
        }
        for (var i = 0; i < 24; i++)
        {
            // Each text gets a strip 0.02 high in the upper half: text 5 spans 0.6 to 0.62, and
            // the last ends at 0.98.
            var rect = Child($"Text{i}", panel, new Vector2(0f, 0.5f + i / 50f), new Vector2(1f, 0.52f + i / 50f));
            var text = rect.GameObject.AddComponent<UIText>();
            text.Font = font;
            text.FontSize = 44;
            text.text = "今日は<color=#ff8080>とても</color>静かな夜で、窓の外には星が見えていた。";
        }
        var grid = Child("Grid", panel, new Vector2(0f, 0.2f), new Vector2(1f, 0.45f));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(200f, 80f);
        for (var i = 0; i < 12; i++)
        {
            var cell = new GameObject($"Cell{i}", typeof(RectTransform), grid);
            cell.AddComponent<Image>();
            cell.AddComponent<Button>();
        }
        var view = Child("Scroll", canvasObject.Transform, new Vector2(0.1f, 0.05f), new Vector2(0.9f, 0.2f));
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<RectMask2D>();
        var content = (RectTransform)new GameObject("Content", typeof(RectTransform), view).Transform;
        m_scroll = view.GameObject.AddComponent<ScrollRect>();
        m_scroll.Content = content;
        var list = view.GameObject.AddComponent<RecyclingScrollList>();
        list.Source = new Rows();
        // Builds one row view under the given parent; the rows share the font made above.
        list.RowTemplate = new Heartline.Engine.Content.ObjectTemplate("Rows/Row", parent =>
        {
            var row = new GameObject("Row", typeof(RectTransform), parent);
            row.AddComponent<Image>();
            var label = new GameObject("Label", typeof(RectTransform), row.Transform).AddComponent<UIText>();
            label.Font = font;
            label.text = "しおり";
            return row;
        });
        // Warm up: every row view the scroll will need exists and every list has grown.
        for (var i = 0; i < 240; i++)
        {
            StepFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_world.Dispose();
    }

    [Benchmark]
    public void Frame() => StepFrame();

    private void StepFrame()
    {
        m_frame++;
        // Both sines are mapped to the range 0 to 1. The fade repeats after about 126 frames, the
        // scroll after about 628.
        m_fade.Alpha = 0.5f + 0.5f * MathF.Sin(m_frame * 0.05f);
        m_scroll.VerticalNormalizedPosition = 0.5f + 0.5f * MathF.Sin(m_frame * 0.01f);
        m_world.Host.Step();
    }

    private static RectTransform Child(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax)
    {
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform), parent).Transform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        // With no size of its own beyond the anchors, the rect fills just the area between them.
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    /// <summary>A face whose every glyph is one solid cell, so the benchmark needs no content files.</summary>
    private static Font SyntheticFont()
    {
        var atlas = new Texture2D(256, 256);
        var glyphs = new Dictionary<int, FontGlyph>();
        var codepoints = "今日はとても静かな夜で、窓の外には星が見えていた。しおり";
        for (var i = 0; i < codepoints.Length; i++)
        {
            // Cells are 32 pixels in rows of eight, so the 256-pixel atlas has room for 64. A
            // repeated character keeps its last cell: the one at indexes 2 and 16 ends at (0, 64).
            glyphs[codepoints[i]] = new FontGlyph(atlas, i % 8 * 32, i / 8 * 32, 32, 32, 0f, 2f, 30f);
        }
        return new Font("Fonts/Bench", "Bench", 32f, 4f, 40f, 30f, 10f, atlas, glyphs);
    }
}
