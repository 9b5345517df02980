/*
 * Checks how material-drawn rings reach the frame, and what a screen capture holds before anything
 * is drawn. A ring needs a Material; the tests set its parameters, step the host once so that the
 * frame is built, and read the batches and vertices back. Each batch points into the shared vertex
 * array by first index and count.
 */
using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.Tests.Support;

namespace Heartline.Engine.Tests.Rendering;

public sealed class RingRendererTests
{
    [Fact]
    public void DrawsItsQuadAsAMaterialBatchCarryingTheParameters()
    {
        using var host = HeadlessWorld.Create();
        var ring = new GameObject("Ring").AddComponent<RingRenderer>();
        ring.Material = new Material("EffectCircle");
        ring.Material.SetColor("_Color", new ColorF(1f, 0.5f, 0f, 0.8f));
        ring.Material.SetFloat("_RadiusSizeInner", 0.3f);
        ring.Transform.LocalPosition = new Vector3(1f, -1f, 0f);
        ring.Transform.LocalScale = new Vector3(2f, 0.5f, 1f);

        host.Step();

        // Filtered by kind because the camera's background may add a batch of its own.
        var batch = Assert.Single(host.Frame.Batches, b => b.Kind == DrawKind.Material);
        Assert.Same(ring.Material, batch.Material);
        Assert.Equal(0.3f, batch.Material!.GetFloat("_RadiusSizeInner"));
        Assert.Equal(0.8f, batch.Material.GetColor("_Color").A);
        var vertices = host.Frame.Vertices.Slice(batch.FirstVertex, batch.VertexCount).ToArray();
        // One quad is drawn as two triangles without shared vertices, hence 6.
        Assert.Equal(6, vertices.Length);
        // 192 pixels per unit: the centre is 192 px right of and below the screen's centre; 2 × 0.5 units.
        Assert.Equal(new Vector2(540f, 1104f), vertices.Select(v => v.Position).Aggregate(Vector2.Min));
        // The centre lies at (540 + 192, 960 + 192) = (732, 1152). Scale 2 × 0.5 gives 384 × 96
        // pixels, so x runs from 540 to 924 and y from 1104 to 1200.
        Assert.Equal(new Vector2(924f, 1200f), vertices.Select(v => v.Position).Aggregate(Vector2.Max));
        Assert.Equal(Vector2.Zero, vertices.Select(v => v.Uv).Aggregate(Vector2.Min));
        Assert.Equal(Vector2.One, vertices.Select(v => v.Uv).Aggregate(Vector2.Max));
    }

    [Fact]
    public void EachRingIsItsOwnBatchInSortingOrder()
    {
        using var host = HeadlessWorld.Create();
        var back = new GameObject("Back").AddComponent<RingRenderer>();
        var front = new GameObject("Front").AddComponent<RingRenderer>();
        back.Material = new Material("TapEffect");
        front.Material = new Material("TapEffect");
        // The ring created first gets the higher order, so drawing in creation order would fail
        // the test.
        back.SortingOrder = 2;
        front.SortingOrder = 1;
        // It has a material and lacks only an active object, so its absence from the batches comes
        // from that alone.
        var hidden = new GameObject("Hidden").AddComponent<RingRenderer>();
        hidden.Material = new Material("TapEffect");
        hidden.GameObject.SetActive(false);

        host.Step();

        var materials = host.Frame.Batches.Where(b => b.Kind == DrawKind.Material).Select(b => b.Material).ToArray();
        // Two rings with the same material name still give two batches, lowest order first.
        Assert.Equal([front.Material, back.Material], materials);
    }

    [Fact]
    public void BlankCaptureIsAnOpaqueBlackPictureOfTheScreen()
    {
        using var host = HeadlessWorld.Create();

        // No frame has been stepped yet, so the picture has the screen's full size but only the
        // blank colour, with alpha 255.
        var picture = ScreenCapture.CaptureFrame();

        Assert.Equal((1080, 1920), (picture.Width, picture.Height));
        Assert.Equal(new Color32(0, 0, 0, 255), picture.GetPixel(1079, 0));
    }
}
