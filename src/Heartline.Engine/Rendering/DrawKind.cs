namespace Heartline.Engine.Rendering;

/// <summary>How the backend shades a batch.</summary>
public enum DrawKind
{
    /// <summary>Texture (or white when none) times vertex colour, alpha blended.</summary>
    Sprite,

    /// <summary>Signed-distance-field glyphs from a font atlas; the vertex colour is the text colour.</summary>
    SdfText,

    /// <summary>A material's own shader; vertex colour and uv are passed to it.</summary>
    Material,
}
