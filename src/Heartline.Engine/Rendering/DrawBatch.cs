namespace Heartline.Engine.Rendering;

/// <summary>
/// A run of triangles that share texture, shading and clip. Vertices live in the owning
/// <see cref="DrawList"/>; the batch names the slice.
/// </summary>
public struct DrawBatch
{
    public DrawKind Kind;
    public Texture2D? Texture;
    public Material? Material;

    /// <summary>Clip rectangle in viewport pixels (x, y, width, height); null draws unclipped.</summary>
    public RectInt? Clip;

    /// <summary>Layer and sorting order of the renderer that drew it (the frame's order, readable in tests).</summary>
    public DrawLayer Layer;

    public int SortingOrder;

    public int FirstVertex;
    public int VertexCount;

    /// <summary>Edge softness for <see cref="DrawKind.SdfText"/>: atlas distance units per screen pixel.</summary>
    public float SdfSmoothing;
}
