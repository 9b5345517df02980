/*
 * Checks the path from PNG files and their border sidecars through Resources.Load to the quads an
 * image draws: sliced, filled, aspect-fitted and raw. Tests that load pictures first write them
 * into the fixture's Textures folder, then load, step the host and compare vertex positions and
 * texture coordinates. The fixture's default screen gives a canvas scale of 1, so canvas units and
 * pixels agree in the expected numbers.
 */
using System.Numerics;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;

namespace Heartline.Engine.Tests.UI;

public sealed class SpriteLoadingTests
{
    /// <summary>
    /// Fills the picture with one colour, then sets a marker at (1, 0), so the width must be at
    /// least 2. With a null sidecar no JSON file is written. Call it before loading the name.
    /// </summary>
    private static void WritePicture(UiFixture ui, string name, int width, int height, string? sidecar, Color32 fill = default)
    {
        var texture = new Texture2D(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                texture.SetPixel(x, y, fill);
            }
        }
        texture.SetPixel(1, 0, new Color32(10, 20, 30, 40));
        File.WriteAllBytes(Path.Combine(ui.ContentRoot, "Textures", name + ".png"), PngCodec.Encode(texture));
        if (sidecar is not null)
        {
            File.WriteAllText(Path.Combine(ui.ContentRoot, "Textures", name + ".json"), sidecar);
        }
    }

    [Fact]
    public void PicturesLoadAsTexturesAndSpritesSharingThePixels()
    {
        using var ui = new UiFixture();
        WritePicture(ui, "Panel", 8, 4, "{\"border\":[1,2,3,1]}");

        var texture = Resources.Load<Texture2D>("Textures/Panel");
        var sprite = Resources.Load<Sprite>("Textures/Panel");

        Assert.NotNull(texture);
        Assert.Equal(new Color32(10, 20, 30, 40), texture.GetPixel(1, 0));
        // Both loads must share one texture object, so the pixels are held once however the
        // picture is asked for.
        Assert.Same(texture, sprite!.Texture);
        Assert.Equal(new Vector4(1f, 2f, 3f, 1f), sprite.Border);
        Assert.Equal("Panel", sprite.Name);
        Assert.Null(Resources.Load<Sprite>("Textures/Missing"));
        // A path that climbs out of the content folder gives null, just as a missing name does.
        Assert.Null(Resources.Load<Sprite>("../Textures/Panel"));
    }

    [Fact]
    public void ABorderWiderThanThePictureIsShrunkToFit()
    {
        using var ui = new UiFixture();
        WritePicture(ui, "Handle", 24, 24, "{\"border\":[18,6,18,18]}");

        var sprite = Resources.Load<Sprite>("Textures/Handle");

        // Left and right ask for 18 + 18 = 36 of 24 texels, so both are scaled by 24/36 to 12. The
        // other pair, 6 + 18 = 24, just fits and stays as it is.
        Assert.Equal(new Vector4(12f, 6f, 12f, 18f), sprite!.Border);
        Assert.Contains(ui.Log.Lines, l => l.Message.Contains("Textures/Handle"));
    }

    [Fact]
    public void ASlicedImageKeepsItsBordersAndStretchesTheMiddle()
    {
        using var ui = new UiFixture();
        WritePicture(ui, "Frame", 10, 10, "{\"border\":[2,2,3,3]}", new Color32(255, 255, 255, 255));
        var canvas = ui.NewCanvas();
        var image = UiFixture.AddImage(UiFixture.Place("Frame", canvas.Transform, 0f, 0f, 100f, 50f));
        image.Sprite = Resources.Load<Sprite>("Textures/Frame");
        image.Type = Image.ImageType.Sliced;

        ui.Host.Step();

        var vertices = ui.Host.Frame.Vertices;
        Assert.Equal(9 * 6, vertices.Length);
        var xs = vertices.ToArray().Select(v => v.Position.X).Distinct().Order();
        var us = vertices.ToArray().Select(v => v.Uv.X).Distinct().Order();
        // The borders keep their texel size on screen, 2 on the left and 3 on the right, so the
        // cuts fall at 2 and 100 - 3 = 97. In the 10-wide texture the same cuts are 0.2 and 0.7.
        Assert.Equal([0f, 2f, 97f, 100f], xs);
        Assert.Equal([0f, 0.2f, 0.7f, 1f], us.Select(u => MathF.Round(u, 4)));
    }

    /// <summary>
    /// With borders of 2 and 3 in 10 columns, the middle covers columns 2 to 6. Filtering reaches
    /// one texel further, so alpha in column 1 or 7 keeps the middle quad and alpha in column 0
    /// does not. A material keeps it even when the middle is clear. The coordinates -1, -1 leave
    /// the outline unchanged.
    /// </summary>
    public static TheoryData<int, int, bool, int> OutlineCases => new()
    {
        // texel given alpha in a 10 x 10 picture sliced (2, 2, 3, 3), with a material -> quads drawn
        { -1, -1, false, 8 },
        { -1, -1, true, 9 },
        { 5, 5, false, 9 },
        // the ring around the middle that filtering reaches
        { 1, 3, false, 9 },
        { 7, 7, false, 9 },
        // inside the borders, out of the filter's reach
        { 0, 5, false, 8 },
        { 5, 9, false, 8 },
    };

    [Theory]
    [MemberData(nameof(OutlineCases))]
    public void ASlicedOutlineLeavesOutItsClearMiddle(int x, int y, bool material, int quads)
    {
        using var ui = new UiFixture();
        var texture = new Texture2D(10, 10);
        for (var i = 0; i < 10; i++)
        {
            texture.SetPixel(i, 0, new Color32(255, 255, 255, 255));
            texture.SetPixel(0, i, new Color32(255, 255, 255, 255));
        }
        if (x >= 0)
        {
            // An alpha of 1 is the smallest that is not zero, so the middle is left out only when
            // it is wholly clear.
            texture.SetPixel(x, y, new Color32(255, 255, 255, 1));
        }
        File.WriteAllBytes(Path.Combine(ui.ContentRoot, "Textures", "Outline.png"), PngCodec.Encode(texture));
        File.WriteAllText(Path.Combine(ui.ContentRoot, "Textures", "Outline.json"), "{\"border\":[2,2,3,3]}");
        var canvas = ui.NewCanvas();
        var image = UiFixture.AddImage(UiFixture.Place("Outline", canvas.Transform, 0f, 0f, 100f, 50f));
        image.Sprite = Resources.Load<Sprite>("Textures/Outline");
        image.Type = Image.ImageType.Sliced;
        image.Material = material ? new Material("Shaders/Glow") : null;

        ui.Host.Step();

        Assert.Equal(quads * 6, ui.Host.Frame.Vertices.Length);
    }

    public static TheoryData<float, float> FillCases => new()
    {
        { 1f, 100f },
        { 0.25f, 25f },
        { 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(FillCases))]
    public void AFilledImageShowsItsFillFromTheLeft(float fill, float width)
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var image = UiFixture.AddImage(UiFixture.Place("Bar", canvas.Transform, 0f, 0f, 100f, 10f));
        image.Type = Image.ImageType.Filled;
        image.FillAmount = fill;

        ui.Host.Step();

        var vertices = ui.Host.Frame.Vertices.ToArray();
        // A fill of zero may draw no vertices at all, and Min and Max throw on an empty sequence,
        // so that case counts as width 0.
        Assert.Equal(width, vertices.Length == 0 ? 0f : vertices.Max(v => v.Position.X) - vertices.Min(v => v.Position.X), 3);
        // The texture coordinate ends at the fill too: a quarter-full bar shows a quarter of the
        // picture, not the whole picture squeezed.
        Assert.Equal(fill, vertices.Length == 0 ? 0f : vertices.Max(v => v.Uv.X), 3);
    }

    /// <summary>
    /// The sprite is twice as wide as high. In 100 x 100 the width limits it, giving 100 x 50; in
    /// 100 x 20 the height does, giving 40 x 20. The 60 units left over are shared out by the
    /// pivot: 0.5 puts the left edge at 30, 0 puts it at 0.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> AspectCases => new()
    {
        // rect width, height, pivot x -> drawn left, drawn width, drawn height (sprite 20 x 10)
        { 100f, 100f, 0.5f, 0f, 100f, 50f },
        { 100f, 20f, 0.5f, 30f, 40f, 20f },
        { 100f, 20f, 0f, 0f, 40f, 20f },
    };

    [Theory]
    [MemberData(nameof(AspectCases))]
    public void PreservingTheAspectFitsTheSpriteAboutThePivot(float width, float height, float pivotX, float left, float drawnWidth, float drawnHeight)
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var rect = UiFixture.Place("Logo", canvas.Transform, 0f, 0f, width, height);
        rect.Pivot = new Vector2(pivotX, 0.5f);
        // Moving the pivot would shift the rect, so the position moves by the same share of the
        // size, such as 100 x 0.5 = 50, and the lower-left corner stays at the origin.
        rect.AnchoredPosition = new Vector2(width * pivotX, height * 0.5f);
        var image = UiFixture.AddImage(rect);
        image.Sprite = Sprite.Create(new Texture2D(20, 10));
        image.PreserveAspect = true;

        ui.Host.Step();

        var vertices = ui.Host.Frame.Vertices.ToArray();
        Assert.Equal(left, vertices.Min(v => v.Position.X), 3);
        Assert.Equal(drawnWidth, vertices.Max(v => v.Position.X) - vertices.Min(v => v.Position.X), 3);
        Assert.Equal(drawnHeight, vertices.Max(v => v.Position.Y) - vertices.Min(v => v.Position.Y), 3);
    }

    [Fact]
    public void ARawImageShowsTheUvRectUpright()
    {
        using var ui = new UiFixture();
        var canvas = ui.NewCanvas();
        var raw = UiFixture.Place("Card", canvas.Transform, 0f, 0f, 100f, 100f).GameObject.AddComponent<RawImage>();
        raw.Texture = new Texture2D(4, 4);
        raw.UvRect = new Rect(0.5f, 0f, 0.5f, 0.25f);

        ui.Host.Step();

        var vertices = ui.Host.Frame.Vertices.ToArray();
        // Frame positions grow downwards, so the smallest Y is the top edge.
        var top = vertices.Where(v => v.Position.Y == vertices.Min(w => w.Position.Y)).ToArray();
        Assert.Same(raw.Texture, ui.Host.Frame.Batches[0].Texture);
        // UvRect counts up from the bottom of the texture, while vertex coordinates count down
        // from the top. The rect from 0 to 0.25 therefore has its top edge at 1 - 0.25 = 0.75 and
        // its bottom edge at 1.
        Assert.All(top, v => Assert.Equal(0.75f, v.Uv.Y, 4));
        Assert.Equal(0.5f, vertices.Min(v => v.Uv.X), 4);
        Assert.Equal(1f, vertices.Max(v => v.Uv.Y), 4);
    }

    [Fact]
    public void PngRoundTripKeepsEveryPixel()
    {
        var texture = new Texture2D(3, 2);
        for (var y = 0; y < 2; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                // The channels vary separately: red by column, green by row, and alpha by column
                // from 255 to 253, so swapped axes or a lost alpha channel would show.
                texture.SetPixel(x, y, new Color32((byte)(x * 80), (byte)(y * 200), 7, (byte)(255 - x)));
            }
        }

        var decoded = PngCodec.Decode(PngCodec.Encode(texture));

        Assert.Equal(texture.Pixels, decoded.Pixels);
        Assert.Equal((3, 2), (decoded.Width, decoded.Height));
    }
}
