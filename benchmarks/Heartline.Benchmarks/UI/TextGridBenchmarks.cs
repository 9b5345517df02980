/*
 * Measures a frame in which every cell of a text grid has a new transform. Setup builds 150 cells
 * of two texts each under a grid layout and keeps their rects in an array, then runs 60 warm-up
 * frames. StepFrame, used by both the warm-up and the benchmark, changes the group's alpha and
 * each cell's tilt and scale, and then steps the host.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.Text;
using Heartline.Engine.UI;
using UIText = Heartline.Engine.UI.Text;

namespace Heartline.Benchmarks.UI;

/// <summary>One headless frame of a full character grid: 150 cells laid out by a grid layout, each a character
/// with a shadow copy, every cell tilted and scaled anew each frame under a fading group.</summary>
[MemoryDiagnoser]
public class TextGridBenchmarks
{
    private const int CELLS = 150;

    /// <summary>
    /// Filled once in Setup, so the per-frame loop needs no lookup in the object tree.
    /// </summary>
    private readonly RectTransform[] m_cells = new RectTransform[CELLS];
    private BenchmarkWorld m_world = null!;
    private CanvasGroup m_group = null!;
    private int m_frame;

    [GlobalSetup]
    public void Setup()
    {
        m_world = new BenchmarkWorld(new Dictionary<string, string>());
        var characters = "今日はとても静かな夜で、窓の外には星が見えていた。";
        var font = SyntheticFont(characters);
        var canvasObject = new GameObject("Canvas", typeof(RectTransform));
        canvasObject.AddComponent<Canvas>();
        var grid = (RectTransform)new GameObject("Grid", typeof(RectTransform), canvasObject.Transform).Transform;
        grid.AnchorMin = Vector2.Zero;
        grid.AnchorMax = Vector2.One;
        grid.SizeDelta = Vector2.Zero;
        m_group = grid.GameObject.AddComponent<CanvasGroup>();
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(80f, 100f);
        layout.Padding = new RectOffset(60, 60, 200, 0);
        for (var i = 0; i < CELLS; i++)
        {
            var cell = new GameObject($"Cell{i}", typeof(RectTransform), grid);
            m_cells[i] = (RectTransform)cell.Transform;
            // Shadow is created first and is thus the earlier sibling, which puts Main on top in
            // the usual child order.
            foreach (var (name, color) in new[] { ("Shadow", ColorF.Black), ("Main", ColorF.White) })
            {
                var text = new GameObject(name, typeof(RectTransform), cell.Transform).AddComponent<UIText>();
                text.Font = font;
                text.FontSize = 80;
                text.Alignment = TextAnchor.MiddleCenter;
                text.Color = color;
                // The 25 characters repeat, so each position of the string is used by six cells.
                text.text = characters[i % characters.Length].ToString();
            }
        }
        for (var i = 0; i < 60; i++)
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
        m_group.Alpha = 0.5f + 0.5f * MathF.Sin(m_frame * 0.05f);
        for (var i = 0; i < CELLS; i++)
        {
            // The index shifts each cell's phase, so neighbours differ. At frame 100 cell 0 has
            // phase 3, giving a tilt of about 1.1 degrees and a scale of about 0.9; the limits are
            // 8 degrees either way and 0.9 to 1.1. Position is left to the layout.
            var phase = m_frame * 0.03f + i;
            m_cells[i].LocalEulerAngles = new Vector3(0f, 0f, 8f * MathF.Sin(phase));
            var scale = 1f + 0.1f * MathF.Cos(phase);
            m_cells[i].LocalScale = new Vector3(scale, scale, 1f);
        }
        m_world.Host.Step();
    }

    private static Font SyntheticFont(string characters)
    {
        var atlas = new Texture2D(256, 256);
        var glyphs = new Dictionary<int, FontGlyph>();
        for (var i = 0; i < characters.Length; i++)
        {
            // The index gives column and row in an atlas of 8 by 8 cells; a character that occurs
            // twice keeps the later cell.
            glyphs[characters[i]] = new FontGlyph(atlas, i % 8 * 32, i / 8 * 32, 32, 32, 0f, 2f, 30f);
        }
        return new Font("Fonts/Bench", "Bench", 32f, 4f, 40f, 30f, 10f, atlas, glyphs);
    }
}
