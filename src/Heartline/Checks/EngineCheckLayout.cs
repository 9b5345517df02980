using Heartline.Engine.Rendering;

namespace Heartline.Checks;

/// <summary>Where the engine check draws what, in reference-canvas pixels (1080 x 1920, origin top-left), and
/// the colours it uses, so the visual test knows what each region must show.</summary>
public static class EngineCheckLayout
{
    public static readonly Color32 BACKGROUND = new(24, 28, 40, 255);
    public static readonly Color32 TEXT = new(255, 255, 255, 255);
    public static readonly Color32 STRIPE_A = new(230, 40, 40, 255);
    public static readonly Color32 STRIPE_B = new(40, 80, 230, 255);
    public static readonly Color32 TRAIL = new(40, 220, 220, 255);
    public static readonly Color32 CHECKER_A = new(250, 220, 30, 255);
    public static readonly Color32 CHECKER_B = new(200, 30, 200, 255);
    public static readonly Color32 CLIPPED = new(30, 200, 60, 255);

    public const float OUTER_GROUP_ALPHA = 0.5f;
    public const float INNER_GROUP_ALPHA = 0.5f;
    public const int STRIPES = 8;

    /// <summary>A white image in one alpha group.</summary>
    public static readonly RectInt OUTER_GROUP_IMAGE = new(80, 120, 400, 300);

    /// <summary>A white image in a group inside the first group (alphas multiply).</summary>
    public static readonly RectInt INNER_GROUP_IMAGE = new(600, 120, 400, 300);

    public static readonly RectInt STRIPES_RECT = new(80, 500, 920, 200);

    /// <summary>Glyph boxes of the three text sizes (a vertical bar glyph in each).</summary>
    public static readonly RectInt GLYPH_20 = new(80, 800, 20, 20);
    public static readonly RectInt GLYPH_60 = new(160, 800, 60, 60);
    public static readonly RectInt GLYPH_170 = new(280, 800, 170, 170);

    /// <summary>The 170 glyph turned a quarter (its bar lies horizontal).</summary>
    public static readonly RectInt GLYPH_ROTATED = new(520, 800, 170, 170);

    /// <summary>The 60 glyph scaled three times wide and twice tall.</summary>
    public static readonly RectInt GLYPH_SCALED = new(760, 800, 180, 120);

    /// <summary>The trail runs left to right, opaque at its head (right end), fading to nothing at its tail.</summary>
    public static readonly RectInt TRAIL_RECT = new(80, 1100, 920, 60);

    /// <summary>A 2 x 2 checker texture drawn with nearest filtering.</summary>
    public static readonly RectInt CHECKER_RECT = new(80, 1300, 400, 400);

    /// <summary>A large rectangle clipped to this box.</summary>
    public static readonly RectInt CLIP_RECT = new(600, 1300, 300, 300);

    /// <summary>The unclipped extent of that rectangle.</summary>
    public static readonly RectInt CLIPPED_SHAPE = new(560, 1260, 440, 560);
}
