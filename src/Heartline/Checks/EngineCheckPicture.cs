/*
 * Paints a fixed test picture by adding quads and triangles to a draw list, without a canvas or UI
 * objects. Awake fills the stripes material; Draw then sets m_scale from the viewport, and the
 * helpers use it to turn reference-canvas boxes into viewport pixels, so they give wrong positions
 * if called before that assignment. Each Begin states the kind, texture, material and clip for the
 * shapes added after it, which is why Draw calls it again whenever one of these changes.
 */
using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using L = Heartline.Checks.EngineCheckLayout;

namespace Heartline.Checks;

/// <summary>Draws the engine check straight into the draw list: images under nested alpha groups, a material
/// with shader parameters, distance-field glyphs at three sizes, turned and stretched, a fading trail, a nearest-
/// filtered texture and a clipped shape, all laid out on the reference canvas and scaled to the viewport.</summary>
public sealed class EngineCheckPicture : Component, IDrawSource
{
    private const int TRAIL_SEGMENTS = 32;

    private readonly Texture2D m_glyph = CheckTextures.BarGlyph();
    private readonly Texture2D m_checker = CheckTextures.Checker();
    private readonly Material m_stripes = new("CheckStripes");
    /// <summary>
    /// Viewport pixels per reference-canvas pixel; zero until the first Draw, which sets it again
    /// on each call.
    /// </summary>
    private float m_scale;

    public DrawLayer Layer => DrawLayer.Overlay;

    public int SortingOrder => 0;

    protected override void Awake()
    {
        m_stripes.SetColor("_ColorA", ToColorF(L.STRIPE_A));
        m_stripes.SetColor("_ColorB", ToColorF(L.STRIPE_B));
        m_stripes.SetFloat("_Stripes", L.STRIPES);
    }

    public void Draw(DrawList list, in FrameView view)
    {
        // Only the width sets the scale: a viewport 540 wide gives 0.5, so the 1920 canvas rows
        // take 960 pixels whatever the real height is.
        m_scale = view.ViewportWidth / 1080f;
        list.Begin(DrawKind.Sprite, null, null);
        Rect(list, new RectInt(0, 0, 1080, 1920), L.BACKGROUND);
        Rect(list, L.OUTER_GROUP_IMAGE, WithAlpha(Color32.White, L.OUTER_GROUP_ALPHA));
        // No group exists here, so the product of nested alphas is worked out by hand: 0.5 * 0.5 =
        // 0.25, and 255 * 0.25 = 63.75 is stored as 64.
        Rect(list, L.INNER_GROUP_IMAGE, WithAlpha(Color32.White, L.OUTER_GROUP_ALPHA * L.INNER_GROUP_ALPHA));

        list.Begin(DrawKind.Material, null, m_stripes);
        Rect(list, L.STRIPES_RECT, Color32.White);

        DrawGlyph(list, L.GLYPH_20, 0f);
        DrawGlyph(list, L.GLYPH_60, 0f);
        DrawGlyph(list, L.GLYPH_170, 0f);
        DrawGlyph(list, L.GLYPH_ROTATED, MathF.PI / 2f);
        DrawGlyph(list, L.GLYPH_SCALED, 0f);

        list.Begin(DrawKind.Sprite, null, null);
        DrawTrail(list);

        list.Begin(DrawKind.Sprite, m_checker, null);
        Rect(list, L.CHECKER_RECT, Color32.White);

        var clip = Scaled(L.CLIP_RECT);
        list.Begin(DrawKind.Sprite, null, null, clip);
        Rect(list, L.CLIPPED_SHAPE, L.CLIPPED);
    }

    private void DrawGlyph(DrawList list, RectInt box, float rotation)
    {
        var size = Math.Min(box.Width, box.Height) * m_scale;
        // About half a screen pixel of distance either side of the edge keeps every size sharp.
        var atlasPixelsPerScreenPixel = CheckTextures.GLYPH_CELL / size;
        // Smoothing is inversely proportional to the glyph's size on screen: doubling the box's
        // shorter side halves it.
        var smoothing = 0.5f * atlasPixelsPerScreenPixel / (2f * CheckTextures.GLYPH_SPREAD);
        list.Begin(DrawKind.SdfText, m_glyph, null, null, smoothing);
        var centre = new Vector2(box.X + box.Width / 2f, box.Y + box.Height / 2f) * m_scale;
        var half = new Vector2(box.Width, box.Height) * (m_scale / 2f);
        var turn = Matrix3x2.CreateRotation(rotation);
        // Takes x and y from -1 to 1 and turns the offset before adding the centre, so the box
        // rotates about its own middle and a quarter turn swaps the width and height it covers.
        Vector2 Corner(float x, float y) => centre + Vector2.Transform(new Vector2(x * half.X, y * half.Y), turn);
        list.AddQuad(Corner(-1, -1), Corner(1, -1), Corner(1, 1), Corner(-1, 1), Vector2.Zero, Vector2.One, L.TEXT);
    }

    private void DrawTrail(DrawList list)
    {
        var r = L.TRAIL_RECT;
        var top = r.Y * m_scale;
        var bottom = (r.Y + r.Height) * m_scale;
        for (var i = 0; i < TRAIL_SEGMENTS; i++)
        {
            // Alpha equals the position along the band, from 0 at the left to full at the right.
            // One segment's t1 is the next one's t0, so neighbours share both edge and colour and
            // leave no gap or step.
            var t0 = i / (float)TRAIL_SEGMENTS;
            var t1 = (i + 1) / (float)TRAIL_SEGMENTS;
            var x0 = (r.X + r.Width * t0) * m_scale;
            var x1 = (r.X + r.Width * t1) * m_scale;
            var c0 = WithAlpha(L.TRAIL, t0);
            var c1 = WithAlpha(L.TRAIL, t1);
            var a = new Vertex(new Vector2(x0, top), Vector2.Zero, c0);
            var b = new Vertex(new Vector2(x1, top), Vector2.Zero, c1);
            var c = new Vertex(new Vector2(x1, bottom), Vector2.Zero, c1);
            var d = new Vertex(new Vector2(x0, bottom), Vector2.Zero, c0);
            // Both triangles run the same way round and share the diagonal from a to c.
            list.AddTriangle(a, d, c);
            list.AddTriangle(a, c, b);
        }
    }

    private void Rect(DrawList list, RectInt rect, Color32 color)
    {
        var x0 = rect.X * m_scale;
        var y0 = rect.Y * m_scale;
        var x1 = (rect.X + rect.Width) * m_scale;
        var y1 = (rect.Y + rect.Height) * m_scale;
        list.AddQuad(new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1), Vector2.Zero, Vector2.One, color);
    }

    private RectInt Scaled(RectInt rect)
    {
        // Rounds the edges and subtracts, rather than rounding the width, so boxes that touch on
        // the canvas still touch in whole pixels.
        var x0 = (int)MathF.Round(rect.X * m_scale);
        var y0 = (int)MathF.Round(rect.Y * m_scale);
        var x1 = (int)MathF.Round((rect.X + rect.Width) * m_scale);
        var y1 = (int)MathF.Round((rect.Y + rect.Height) * m_scale);
        return new RectInt(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Expects alpha from 0 to 1, so the product fits a byte. MathF.Round takes halves to the even
    /// number: 255 * 0.5 = 127.5 becomes 128.
    /// </summary>
    private static Color32 WithAlpha(Color32 color, float alpha) => color with { A = (byte)MathF.Round(color.A * alpha) };

    private static ColorF ToColorF(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
}
