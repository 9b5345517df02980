/*
 * Builds a test scene in code from the boxes, colours and timings in EngineCheckLayout. Register
 * passes Build to the world's scene list; Build makes the camera and the trail in world units,
 * then a canvas whose children Place and Centred convert from top-left boxes to bottom-left
 * anchors. Changes over time are left to the attached components: TrailSweep moves the trail,
 * FrameSnapshot captures frame 5 and CheckerRepaint swaps colours at frame 10, so the capture must
 * stay the earlier of the two.
 */
using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;
using L = Heartline.Checks.EngineCheckLayout;
using TextFont = Heartline.Engine.Text.Font;

namespace Heartline.Checks;

/// <summary>A scene that exercises the desktop drawing path (not part of the game): a camera clearing the world
/// layer, a trail, and a canvas with images under nested alpha groups, a material with shader parameters, texts
/// in the four languages at three sizes, turned and stretched, a nearest-filtered texture, a clipping mask and a
/// screen capture. Run it with --scene EngineCheck --screenshot FILE.</summary>
public static class EngineCheckScene
{
    public const string NAME = "EngineCheck";

    /// <summary>World units per reference-canvas pixel under the check's camera (orthographic size 5).</summary>
    private const float UNITS_PER_PIXEL = 10f / 1920f;

    /// <summary>
    /// Indexed by text column, in the same order as the texts array in Build. The second column is
    /// the English text, drawn with the Japanese face.
    /// </summary>
    private static readonly TextFont.Script[] s_scripts =
        [TextFont.Script.Japanese, TextFont.Script.Japanese, TextFont.Script.TraditionalChinese, TextFont.Script.SimplifiedChinese];

    public static void Register(World world) => world.Scenes.Register(NAME, Build);

    private static void Build(World world)
    {
        // The orthographic size is not set here, yet UNITS_PER_PIXEL counts on 5; giving the
        // camera another size would shift the trail off its band.
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = ToColorF(L.BACKGROUND);

        var trail = new GameObject("Trail");
        var renderer = trail.AddComponent<TrailRenderer>();
        renderer.Time = L.TRAIL_SECONDS;
        // The band's 60 pixels become 60 * 10 / 1920 = 0.3125 world units.
        renderer.StartWidth = renderer.EndWidth = L.TRAIL_RECT.Height * UNITS_PER_PIXEL;
        renderer.StartColor = ToColorF(L.TRAIL);
        renderer.EndColor = ToColorF(L.TRAIL).WithAlpha(0f);
        renderer.MinVertexDistance = 0.02f;
        var sweep = trail.AddComponent<TrailSweep>();
        // The trail runs along the band's centre line, 1380 + 30 = 1410, so its width reaches 30
        // pixels to either side and fills the band.
        var middle = L.TRAIL_RECT.Y + L.TRAIL_RECT.Height / 2f;
        sweep.From = ToWorld(L.TRAIL_RECT.X, middle);
        sweep.To = ToWorld(L.TRAIL_RECT.X + L.TRAIL_RECT.Width, middle);
        sweep.Seconds = L.TRAIL_SWEEP_SECONDS;

        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        var root = canvas.RectTransform;

        // Both group rects cover the whole canvas, so the images inside them can use canvas boxes
        // without passing a parentBox to Place.
        var outer = FullScreen("Outer Group", root).GameObject.AddComponent<CanvasGroup>();
        outer.Alpha = L.OUTER_GROUP_ALPHA;
        Place("Outer Image", outer.Transform, L.OUTER_GROUP_IMAGE).GameObject.AddComponent<Image>();
        var inner = FullScreen("Inner Group", outer.Transform).GameObject.AddComponent<CanvasGroup>();
        inner.Alpha = L.INNER_GROUP_ALPHA;
        Place("Inner Image", inner.Transform, L.INNER_GROUP_IMAGE).GameObject.AddComponent<Image>();

        var stripes = new Material("CheckStripes");
        stripes.SetColor("_ColorA", ToColorF(L.STRIPE_A));
        stripes.SetColor("_ColorB", ToColorF(L.STRIPE_B));
        stripes.SetFloat("_Stripes", L.STRIPES);
        Place("Stripes", root, L.STRIPES_RECT).GameObject.AddComponent<Image>().Material = stripes;

        // TEXT_SIZES, JAPANESE, ENGLISH and CHINESE_LENGTHS share the row index, so a new size
        // needs an entry in each. TextBox also needs a new case, since it gives every row after
        // the second the same boxes.
        for (var row = 0; row < L.TEXT_SIZES.Length; row++)
        {
            // The Chinese entries fall back to the English text of the row when the face has no
            // ideographs, so these boxes are not left empty.
            string[] texts =
            [
                L.JAPANESE[row],
                L.ENGLISH[row],
                FaceSample.Ideographs(TextFont.Load(s_scripts[2]), L.CHINESE_LENGTHS[row], L.ENGLISH[row]),
                FaceSample.Ideographs(TextFont.Load(s_scripts[3]), L.CHINESE_LENGTHS[row], L.ENGLISH[row]),
            ];
            for (var column = 0; column < s_scripts.Length; column++)
            {
                var text = AddText(Place($"Text {row} {column}", root, L.TextBox(row, column)), texts[column], L.TEXT_SIZES[row], s_scripts[column]);
                text.Alignment = TextAnchor.MiddleCenter;
            }
        }

        // The rect is laid out as 300 x 100 and only then turned, which makes it cover the 100 x
        // 300 layout box; the size given here and that box must change together.
        var turned = AddText(Centred("Turned Text", root, L.ROTATED_TEXT, new Vector2(300, 100)), "Heart", 60, TextFont.Script.Japanese);
        turned.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var stretched = AddText(Centred("Stretched Text", root, L.SCALED_TEXT, new Vector2(300, 100)), L.JAPANESE[1], 60, TextFont.Script.Japanese);
        // 300 * 2 = 600 and 100 * 1.5 = 150, the size of SCALED_TEXT.
        stretched.Transform.LocalScale = new Vector3(2f, 1.5f, 1f);

        var checker = Place("Checker", root, L.CHECKER_RECT).GameObject;
        checker.AddComponent<RawImage>().Texture = CheckTextures.Checker();
        // CheckerRepaint looks up the RawImage on its own object and paints into that texture, so
        // both components belong on this object and the texture must be set before the repaint
        // frame.
        checker.AddComponent<CheckerRepaint>().Frame = L.CHECKER_REPAINT_FRAME;

        var mask = Place("Clip", root, L.CLIP_RECT);
        mask.GameObject.AddComponent<RectMask2D>();
        // The parent is the mask, so its box is passed as the origin: x is 400 - 440 = -40 and y
        // is 1760 - 1820 = -60. The shape sticks out on all four sides, which gives the mask
        // something to cut at each edge.
        var clipped = Place("Clipped Shape", mask, L.CLIPPED_SHAPE, L.CLIP_RECT).GameObject.AddComponent<Image>();
        clipped.Color = ToColorF(L.CLIPPED);

        var capture = Place("Capture", root, L.CAPTURE_RECT);
        capture.GameObject.AddComponent<RawImage>();
        // FrameSnapshot hides the RawImage added just above when it starts and shows it again once
        // it holds the capture.
        capture.GameObject.AddComponent<FrameSnapshot>().Frame = L.CAPTURE_FRAME;
    }

    private static Text AddText(RectTransform rect, string content, int size, TextFont.Script script)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.text = content;
        text.FontSize = size;
        text.Font = TextFont.Load(script);
        text.Color = ToColorF(L.TEXT);
        // Overflow in both directions keeps the box from wrapping or cutting the text, so a box
        // only positions it.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        return text;
    }

    /// <summary>A rect stretched over its parent.</summary>
    private static RectTransform FullScreen(string name, Transform parent)
    {
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform), parent).Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        // With the anchors at opposite corners, SizeDelta is the difference from the parent's
        // size, so zero means an exact fit.
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    /// <summary>A rect at a top-left layout box, inside a parent placed at <paramref name="parentBox"/> (the whole
    /// canvas when null).</summary>
    private static RectTransform Place(string name, Transform parent, RectInt box, RectInt? parentBox = null)
    {
        var origin = parentBox ?? new RectInt(0, 0, 1080, 1920);
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform), parent).Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        // Layout boxes measure y down from the top, anchors measure it up from the bottom, so the
        // box's lower edge is taken from the parent's. OUTER_GROUP_IMAGE (y 80, height 240) lands
        // at 1920 - 320 = 1600.
        rect.AnchoredPosition = new Vector2(box.X - origin.X, origin.Y + origin.Height - (box.Y + box.Height));
        rect.SizeDelta = new Vector2(box.Width, box.Height);
        return rect;
    }

    /// <summary>A rect of <paramref name="size"/> pivoting about the centre of a top-left layout box.</summary>
    private static RectTransform Centred(string name, Transform parent, RectInt box, Vector2 size)
    {
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform), parent).Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        // Rotation and scale act about the pivot, so a central one keeps the text's middle on the
        // box's middle.
        rect.Pivot = new Vector2(0.5f, 0.5f);
        // Flips y against the full canvas height, so the parent must span the whole canvas.
        // ROTATED_TEXT gives x = 180 + 50 = 230 and y = 1920 - 1190 = 730.
        rect.AnchoredPosition = new Vector2(box.X + box.Width / 2f, 1920f - (box.Y + box.Height / 2f));
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>
    /// The canvas centre (540, 960) maps to the world origin, and y changes sign because world y
    /// points up. The trail's start (80, 1410) becomes about (-2.40, -2.34).
    /// </summary>
    private static Vector3 ToWorld(float x, float y) => new((x - 540f) * UNITS_PER_PIXEL, (960f - y) * UNITS_PER_PIXEL, 0f);

    private static ColorF ToColorF(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
}
