using Heartline.Engine.Rendering;

namespace Heartline.Checks;

/// <summary>Small textures the engine check draws: a signed-distance glyph and a 2 x 2 checker.</summary>
public static class CheckTextures
{
    public const int GLYPH_CELL = 64;

    /// <summary>Atlas pixels over which the distance runs from 0 to 1 (0.5 on the edge).</summary>
    public const float GLYPH_SPREAD = 8f;

    /// <summary>The glyph's bar, as fractions of its cell: x from 0.35 to 0.65, y from 0.1 to 0.9.</summary>
    public const float BAR_LEFT = 0.35f;
    public const float BAR_RIGHT = 0.65f;
    public const float BAR_TOP = 0.1f;
    public const float BAR_BOTTOM = 0.9f;

    /// <summary>A one-glyph distance-field atlas: a vertical bar, alpha 0.5 on its edge.</summary>
    public static Texture2D BarGlyph()
    {
        var texture = new Texture2D(GLYPH_CELL, GLYPH_CELL, name: "CheckGlyph");
        var halfWidth = (BAR_RIGHT - BAR_LEFT) * GLYPH_CELL / 2f;
        var halfHeight = (BAR_BOTTOM - BAR_TOP) * GLYPH_CELL / 2f;
        var centreX = (BAR_LEFT + BAR_RIGHT) * GLYPH_CELL / 2f;
        var centreY = (BAR_TOP + BAR_BOTTOM) * GLYPH_CELL / 2f;
        for (var y = 0; y < GLYPH_CELL; y++)
        {
            for (var x = 0; x < GLYPH_CELL; x++)
            {
                // Signed distance to the box, positive inside.
                var dx = MathF.Abs(x + 0.5f - centreX) - halfWidth;
                var dy = MathF.Abs(y + 0.5f - centreY) - halfHeight;
                var outside = MathF.Sqrt(MathF.Max(dx, 0f) * MathF.Max(dx, 0f) + MathF.Max(dy, 0f) * MathF.Max(dy, 0f));
                var inside = MathF.Min(MathF.Max(dx, dy), 0f);
                var distance = -(outside + inside);
                var value = Math.Clamp(0.5f + distance / (2f * GLYPH_SPREAD), 0f, 1f);
                texture.SetPixel(x, y, new Color32(255, 255, 255, (byte)MathF.Round(value * 255f)));
            }
        }
        texture.Apply();
        return texture;
    }

    public static Texture2D Checker()
    {
        var texture = new Texture2D(2, 2, name: "CheckChecker") { Bilinear = false };
        texture.SetPixel(0, 0, EngineCheckLayout.CHECKER_A);
        texture.SetPixel(1, 0, EngineCheckLayout.CHECKER_B);
        texture.SetPixel(0, 1, EngineCheckLayout.CHECKER_B);
        texture.SetPixel(1, 1, EngineCheckLayout.CHECKER_A);
        texture.Apply();
        return texture;
    }
}
