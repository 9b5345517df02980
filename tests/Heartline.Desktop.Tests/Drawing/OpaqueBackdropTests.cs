/*
 * Checks when OpaqueBackdrop may replace a drawn quad with a plain clear of the viewport. Each
 * test builds a quad in a DrawList and passes its vertices to TryGetColor with a 540 x 960
 * viewport. Only an opaque, single-coloured, upright rectangle that reaches every edge may be
 * accepted.
 */
using System.Numerics;
using Heartline.Engine.Raylib.Drawing;
using Heartline.Engine.Rendering;

namespace Heartline.Desktop.Tests.Drawing;

public sealed class OpaqueBackdropTests
{
    private static readonly Color32 s_night = new(5, 5, 9, 255);

    public static TheoryData<string, float, float, float, float, byte, bool> Quads => new()
    {
        // case, left, top, right, bottom (viewport pixels from the top-left), alpha -> cleared instead of drawn
        { "the viewport exactly", 0f, 0f, 540f, 960f, 255, true },
        { "past every edge", -10f, -10f, 560f, 980f, 255, true },
        { "see-through", 0f, 0f, 540f, 960f, 254, false },
        { "short of the right edge", 0f, 0f, 539f, 960f, 255, false },
        { "short of the top", 0f, 1f, 540f, 960f, 255, false },
    };

    [Theory]
    [MemberData(nameof(Quads))]
    public void OnlyAnOpaqueQuadOverTheWholeViewportBecomesAClear(string @case, float left, float top, float right, float bottom, byte alpha, bool cleared)
    {
        var list = new DrawList();
        list.AddQuad(new Vector2(left, top), new Vector2(right, top), new Vector2(right, bottom), new Vector2(left, bottom),
            Vector2.Zero, Vector2.One, s_night with { A = alpha });

        Assert.True(cleared == OpaqueBackdrop.TryGetColor(list.Vertices, 540, 960, out var color), @case);
        // A refusal must also leave the default colour in the out value, not the quad's own.
        Assert.Equal(cleared ? s_night : default, color);
    }

    [Fact]
    public void ADiamondWhoseBoundsCoverTheViewportIsDrawn()
    {
        // The corners span -600 to 1100 across and -500 to 1500 down, so the bounds contain the
        // viewport. The sides are slanted, though, and covering bounds alone must not be enough.
        var list = new DrawList();
        list.AddQuad(new Vector2(270f, -500f), new Vector2(1100f, 480f), new Vector2(270f, 1500f), new Vector2(-600f, 480f),
            Vector2.Zero, Vector2.One, s_night);

        Assert.False(OpaqueBackdrop.TryGetColor(list.Vertices, 540, 960, out _));
    }

    [Fact]
    public void AQuadOfTwoColoursOrCutShortIsDrawn()
    {
        var list = new DrawList();
        list.AddQuad(Vector2.Zero, new Vector2(540f, 0f), new Vector2(540f, 960f), new Vector2(0f, 960f), Vector2.Zero, Vector2.One, s_night);
        var vertices = list.Vertices.ToArray();
        // One vertex of another colour is enough for a refusal, since a clear can show only one
        // colour. The slice below keeps just three vertices, too few for a whole quad.
        vertices[5].Color = Color32.White;

        Assert.False(OpaqueBackdrop.TryGetColor(vertices, 540, 960, out _));
        Assert.False(OpaqueBackdrop.TryGetColor(list.Vertices[..3], 540, 960, out _));
    }
}
