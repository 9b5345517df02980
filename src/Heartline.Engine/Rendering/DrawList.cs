using System.Numerics;

namespace Heartline.Engine.Rendering;

/// <summary>
/// Everything one frame draws, in order, as triangle batches in viewport pixels (origin top-left, y down).
/// The engine fills it without knowing the backend; the desktop backend replays it through the GPU and the
/// headless host keeps it so tests can read what would be on screen. Storage is reused between frames.
/// </summary>
public sealed class DrawList
{
    private Vertex[] m_vertices = new Vertex[4096];
    private readonly List<DrawBatch> m_batches = new();

    public int ViewportWidth { get; private set; }

    public int ViewportHeight { get; private set; }

    public ReadOnlySpan<Vertex> Vertices => m_vertices.AsSpan(0, VertexCount);

    public int VertexCount { get; private set; }

    public IReadOnlyList<DrawBatch> Batches => m_batches;

    /// <summary>Layer of the renderer drawing now (set by the frame composer before each one).</summary>
    public DrawLayer CurrentLayer { get; set; }

    public int CurrentSortingOrder { get; set; }

    public void Reset(int viewportWidth, int viewportHeight)
    {
        CurrentLayer = DrawLayer.World;
        CurrentSortingOrder = 0;
        ViewportWidth = viewportWidth;
        ViewportHeight = viewportHeight;
        VertexCount = 0;
        m_batches.Clear();
    }

    /// <summary>Starts or continues a batch with these states; consecutive equal states merge.</summary>
    public void Begin(DrawKind kind, Texture2D? texture, Material? material, RectInt? clip = null, float sdfSmoothing = 0f)
    {
        if (m_batches.Count > 0)
        {
            var last = m_batches[^1];
            if (last.Kind == kind && ReferenceEquals(last.Texture, texture) && ReferenceEquals(last.Material, material)
                && last.Clip == clip && last.SdfSmoothing == sdfSmoothing && kind != DrawKind.Material
                && last.Layer == CurrentLayer && last.SortingOrder == CurrentSortingOrder)
            {
                return;
            }
            if (last.VertexCount == 0)
            {
                m_batches.RemoveAt(m_batches.Count - 1);
            }
        }
        m_batches.Add(new DrawBatch
        {
            Kind = kind,
            Texture = texture,
            Material = material,
            Clip = clip,
            SdfSmoothing = sdfSmoothing,
            Layer = CurrentLayer,
            SortingOrder = CurrentSortingOrder,
            FirstVertex = VertexCount,
        });
    }

    public void AddTriangle(in Vertex a, in Vertex b, in Vertex c)
    {
        EnsureCapacity(3);
        m_vertices[VertexCount++] = a;
        m_vertices[VertexCount++] = b;
        m_vertices[VertexCount++] = c;
        Grow(3);
    }

    /// <summary>A quad from four corners given clockwise from top-left, with uv (u0,v0) top-left to (u1,v1) bottom-right.</summary>
    public void AddQuad(Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft,
        Vector2 uvMin, Vector2 uvMax, Color32 color)
    {
        var tl = new Vertex(topLeft, uvMin, color);
        var tr = new Vertex(topRight, new Vector2(uvMax.X, uvMin.Y), color);
        var br = new Vertex(bottomRight, uvMax, color);
        var bl = new Vertex(bottomLeft, new Vector2(uvMin.X, uvMax.Y), color);
        AddTriangle(tl, bl, br);
        AddTriangle(tl, br, tr);
    }

    private void EnsureCapacity(int extra)
    {
        if (m_batches.Count == 0)
        {
            Begin(DrawKind.Sprite, null, null);
        }
        if (VertexCount + extra > m_vertices.Length)
        {
            Array.Resize(ref m_vertices, Math.Max(m_vertices.Length * 2, VertexCount + extra));
        }
    }

    private void Grow(int count)
    {
        var index = m_batches.Count - 1;
        var batch = m_batches[index];
        batch.VertexCount += count;
        m_batches[index] = batch;
    }
}
