using Heartline.Engine.Rendering;

namespace Heartline.Checks;

/// <summary>Where the engine check puts what, in reference-canvas pixels (1080 x 1920, origin top-left, as read
/// off a screenshot), and the colours it uses, so the visual test knows what each region must show.</summary>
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
    public static readonly RectInt OUTER_GROUP_IMAGE = new(80, 80, 400, 240);

    /// <summary>A white image in a group inside the first group (alphas multiply).</summary>
    public static readonly RectInt INNER_GROUP_IMAGE = new(600, 80, 400, 240);

    /// <summary>An image drawn with the stripes material (colour and count parameters).</summary>
    public static readonly RectInt STRIPES_RECT = new(80, 380, 920, 160);

    /// <summary>Font sizes of the three text rows.</summary>
    public static readonly int[] TEXT_SIZES = [20, 60, 170];

    /// <summary>Japanese and English texts per row (kana and Latin are in every build of the atlases); the two
    /// Chinese columns show the first ideographs their faces hold. The largest size shows one character so it fits
    /// its box.</summary>
    public static readonly string[] JAPANESE = ["こころ", "こころ", "こ"];

    public static readonly string[] ENGLISH = ["Heart", "Heart", "H"];

    /// <summary>Characters per row in the Chinese columns.</summary>
    public static readonly int[] CHINESE_LENGTHS = [3, 3, 1];

    /// <summary>Text boxes: row r (size TEXT_SIZES[r]), column c (language).</summary>
    public static RectInt TextBox(int row, int column) => row switch
    {
        0 => new RectInt(80 + column * 240, 580, 220, 40),
        1 => new RectInt(80 + column * 240, 650, 220, 100),
        _ => new RectInt(80 + column * 240, 780, 220, 220),
    };

    /// <summary>"Heart" at size 60 in a 300 x 100 box turned a quarter about its centre: it covers this box.</summary>
    public static readonly RectInt ROTATED_TEXT = new(180, 1040, 100, 300);

    /// <summary>"こころ" at size 60 in a 300 x 100 box scaled 2 x 1.5 about its centre: it covers this box.</summary>
    public static readonly RectInt SCALED_TEXT = new(400, 1115, 600, 150);

    /// <summary>A trail swept left to right across this band, its head at the right end by the time it is read.</summary>
    public static readonly RectInt TRAIL_RECT = new(80, 1380, 920, 60);

    /// <summary>A 2 x 2 checker texture drawn with nearest filtering, repainted in place after a few frames.</summary>
    public static readonly RectInt CHECKER_RECT = new(80, 1500, 300, 300);

    /// <summary>A clipping mask; the shape inside it is larger.</summary>
    public static readonly RectInt CLIP_RECT = new(440, 1520, 240, 240);

    public static readonly RectInt CLIPPED_SHAPE = new(400, 1480, 320, 340);

    /// <summary>The screen captured at the end of an early frame, shown at a fifth of its size.</summary>
    public static readonly RectInt CAPTURE_RECT = new(780, 1480, 216, 384);

    /// <summary>The frame in which the checker's pixels are repainted (after the capture, so the capture shows them
    /// the other way round).</summary>
    public const int CHECKER_REPAINT_FRAME = 10;

    /// <summary>The frame whose end is captured.</summary>
    public const int CAPTURE_FRAME = 5;

    /// <summary>Seconds the trail takes to sweep its band (it then rests at the right end).</summary>
    public const float TRAIL_SWEEP_SECONDS = 0.4f;

    /// <summary>Seconds a trail point lives.</summary>
    public const float TRAIL_SECONDS = 0.6f;
}
