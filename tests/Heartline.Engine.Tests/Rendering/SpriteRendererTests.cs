/*
 * Renders one sprite cut from a texture and checks that rotation, size, texture region and tint
 * all arrive in the vertices of a single batch.
 */
using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.Tests.Support;
using Heartline.Engine.UI;

namespace Heartline.Engine.Tests.Rendering;

public sealed class SpriteRendererTests
{
    [Fact]
    public void DrawsTheSpriteRegionTurnedAndTintedWithItsObject()
    {
        using var host = HeadlessWorld.Create();
        // A fully transparent background draws nothing, so the only batch and all vertices belong
        // to the sprite.
        Camera.Main!.BackgroundColor = ColorF.Clear;
        var texture = new Texture2D(4, 2, name: "Icons");
        var sprite = new GameObject("Moon").AddComponent<SpriteRenderer>();
        // The region covers columns 2 to 4 of a texture 4 wide, at full height, so u runs from 0.5
        // to 1 and v from 0 to 1.
        sprite.Sprite = Sprite.Create(texture, new RectInt(2, 0, 2, 2), Vector4.Zero, "Moon");
        sprite.Size = new Vector2(2f, 1f);
        sprite.Color = new ColorF(1f, 1f, 1f, 0.5f);
        sprite.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        host.Step();

        var batch = Assert.Single(host.Frame.Batches);
        Assert.Same(texture, batch.Texture);
        var vertices = host.Frame.Vertices.ToArray();
        // A quarter turn stands the 2 × 1 unit quad upright: 192 × 384 pixels around the screen's centre.
        var min = vertices.Select(v => v.Position).Aggregate(Vector2.Min);
        var max = vertices.Select(v => v.Position).Aggregate(Vector2.Max);
        Assert.Equal(444f, min.X, 3);
        Assert.Equal(768f, min.Y, 3);
        Assert.Equal(636f, max.X, 3);
        Assert.Equal(1152f, max.Y, 3);
        Assert.Equal(new Vector2(0.5f, 0f), vertices.Select(v => v.Uv).Aggregate(Vector2.Min));
        Assert.Equal(Vector2.One, vertices.Select(v => v.Uv).Aggregate(Vector2.Max));
        // Alpha 0.5 × 255 = 127.5 is rounded up to 128, not cut off.
        Assert.All(vertices, v => Assert.Equal(128, v.Color.A));
    }
}
