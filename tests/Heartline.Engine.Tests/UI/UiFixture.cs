/*
 * Gives UI tests a running host and helpers to build a scene and read back what it drew. The
 * constructor writes the folders and fonts, creates the host over them and makes its world
 * current, so the static helpers can create game objects without being handed a world. A test then
 * calls NewCanvas, Place and AddImage, steps Host, and reads Host.Frame or QuadAlphas. Dispose
 * shuts the host down before it deletes the folder.
 */
using Heartline.Engine.Tests.Support;
using System.Numerics;
using System.Text.Json;
using Heartline.Engine.Core;
using Heartline.Engine.Hosting;
using Heartline.Engine.Platform;
using Heartline.Engine.Rendering;
using Heartline.Engine.Storage;
using Heartline.Engine.Text;
using Heartline.Engine.UI;

namespace Heartline.Engine.Tests.UI;

/// <summary>A headless host over a throw-away content folder holding a tiny font atlas: baked size 10, padding 1,
/// line height 12, ascent 9; Latin glyphs advance 5 and CJK glyphs 10. Glyphs are 4 x 6 cells of solid alpha.</summary>
public sealed class UiFixture : IDisposable
{
    /// <summary>
    /// WriteFont adds these characters after printable ASCII; the fixture's fonts have no glyph for
    /// others.
    /// </summary>
    public const string CJK = "あいうえお日本語、。「」";

    private readonly string m_root;

    public UiFixture(int screenWidth = 1080, int screenHeight = 1920)
    {
        m_root = TestTemp.Create("ui-");
        var content = Path.Combine(m_root, "content");
        Directory.CreateDirectory(Path.Combine(content, "Fonts"));
        Directory.CreateDirectory(Path.Combine(content, "Textures"));
        WriteFont(Path.Combine(content, "Fonts", "SDF_JP"));
        WriteFont(Path.Combine(content, "Fonts", "SDF_TC"));
        Log = new MemoryLogSink();
        Host = new HeadlessHost(new HostOptions
        {
            ContentRoot = content,
            DataDir = Path.Combine(m_root, "data"),
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
            Prefs = new MemoryPreferenceStore(),
            ExtraLog = Log,
            ConsoleLogLevel = LogLevel.Error,
        });
        // GameObject constructors name no world, so this must come before the first object is
        // created.
        Host.World.MakeCurrent();
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; }

    public string ContentRoot => Path.Combine(m_root, "content");

    public Canvas NewCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var obj = new GameObject(name, typeof(RectTransform));
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A child rect at an absolute place inside a full-screen parent: lower-left corner and size in canvas units.</summary>
    public static RectTransform Place(string name, Transform parent, float x, float y, float width, float height)
    {
        var obj = new GameObject(name, typeof(RectTransform), parent);
        var rect = (RectTransform)obj.Transform;
        // With anchors and pivot all at zero, AnchoredPosition is the distance between the
        // lower-left corners of parent and child, and SizeDelta is the plain size. A test that
        // changes the pivot must correct the position as well.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    public static Image AddImage(RectTransform rect, ColorF? color = null)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color ?? ColorF.White;
        return image;
    }

    /// <summary>Alpha bytes of the frame's vertices, one per quad (every sixth vertex).</summary>
    public byte[] QuadAlphas()
    {
        // Reads the last stepped frame. One vertex speaks for its quad, which holds as long as a
        // graphic colours its whole quad alike; the result is empty when nothing was drawn.
        var vertices = Host.Frame.Vertices;
        var result = new byte[vertices.Length / 6];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = vertices[i * 6].Color.A;
        }
        return result;
    }

    public void Dispose()
    {
        Host.Dispose();
        // A folder that cannot be deleted because of an I/O error is left behind and does not fail
        // the test.
        try
        {
            Directory.Delete(m_root, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Writes the JSON description and the atlas under the same base path. Both must state the same
    /// width and height, or loading the font fails.
    /// </summary>
    private static void WriteFont(string basePath)
    {
        var codepoints = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            codepoints.Add(c);
        }
        foreach (var c in CJK)
        {
            codepoints.Add(c);
        }
        const int cellW = 4, cellH = 6, columns = 16;
        // Rounds up to whole rows: 95 ASCII and 12 CJK characters make 107 glyphs, and (107 + 15)
        // / 16 = 7 rows, so the atlas is 64 x 42.
        var rows = (codepoints.Count + columns - 1) / columns;
        var width = columns * cellW;
        var height = rows * cellH;
        var distances = new byte[width * height];
        Array.Fill(distances, (byte)255);
        // Glyphs fill the grid row by row: 'A' has index 33, so it sits in column 1 of row 2, at x
        // 4 and y 12. The space has zero size but still takes up a cell, which keeps later indices
        // in step. Code points above 0x2E80, which include the CJK punctuation used here, advance
        // 10.
        var glyphs = codepoints.Select((c, i) => new
        {
            c,
            x = i % columns * cellW,
            y = i / columns * cellH,
            w = c == ' ' ? 0 : cellW,
            h = c == ' ' ? 0 : cellH,
            ox = 0,
            oy = 1,
            adv = c > 0x2E80 ? 10 : 5,
        });
        var json = JsonSerializer.Serialize(new
        {
            face = "Fixture",
            size = 10,
            padding = 1,
            lineHeight = 12,
            ascent = 9,
            descent = 3,
            width,
            height,
            glyphs,
        });
        File.WriteAllText(basePath + ".json", json);
        SdfAtlasFile.Write(basePath + SdfAtlasFile.EXTENSION, width, height, distances);
    }
}
