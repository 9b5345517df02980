using System.Numerics;
using System.Runtime.CompilerServices;
using Heartline.Engine.Core;

namespace Heartline.Engine.Rendering;

/// <summary>
/// An orthographic camera looking along +z from its transform's position (rotation is not used: the game is
/// flat). <see cref="OrthographicSize"/> is half the visible height in world units; the visible width follows
/// the screen's aspect. Screen points are in pixels from the bottom-left corner, as input reports them; the z
/// of a screen point is the distance in front of the camera. The first enabled camera is <see cref="Main"/>;
/// it also clears the world layer with <see cref="BackgroundColor"/>.
/// </summary>
public sealed class Camera : Component, IDrawSource
{
    // Per world, since tests run several worlds on parallel threads.
    private static readonly ConditionalWeakTable<World, List<Camera>> s_enabled = new();

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public ColorF BackgroundColor { get; set; } = ColorF.Black;

    /// <summary>Before every other world source.</summary>
    public int SortingOrder { get; set; } = int.MinValue;

    public DrawLayer Layer => DrawLayer.World;

    /// <summary>The first enabled camera of the current world, or null.</summary>
    public static Camera? Main
    {
        get
        {
            var world = Core.World.Current;
            if (world is null || !s_enabled.TryGetValue(world, out var cameras))
            {
                return null;
            }
            foreach (var camera in cameras)
            {
                if (!camera.IsDestroyed)
                {
                    return camera;
                }
            }
            return null;
        }
    }

    /// <summary>Screen size the conversions use: the device's drawing area.</summary>
    public int PixelWidth => World.Services.Device.ScreenWidth;

    public int PixelHeight => World.Services.Device.ScreenHeight;

    /// <summary>World units per screen pixel at a viewport of <paramref name="viewportHeight"/> pixels.</summary>
    public float UnitsPerPixel(int viewportHeight) => 2f * OrthographicSize / Math.Max(1, viewportHeight);

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ScreenToWorld(screen, PixelWidth, PixelHeight);

    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToScreen(world, PixelWidth, PixelHeight);

    /// <summary>Screen point (pixels from the bottom-left of a <paramref name="width"/> × <paramref name="height"/>
    /// screen, z = distance in front) to world space.</summary>
    public Vector3 ScreenToWorld(Vector3 screen, int width, int height)
    {
        var eye = Transform.Position;
        var scale = UnitsPerPixel(height);
        return new Vector3(
            eye.X + (screen.X - width * 0.5f) * scale,
            eye.Y + (screen.Y - height * 0.5f) * scale,
            eye.Z + screen.Z);
    }

    public Vector3 WorldToScreen(Vector3 world, int width, int height)
    {
        var eye = Transform.Position;
        var scale = UnitsPerPixel(height);
        return new Vector3(
            (world.X - eye.X) / scale + width * 0.5f,
            (world.Y - eye.Y) / scale + height * 0.5f,
            world.Z - eye.Z);
    }

    /// <summary>World point to the draw list's viewport pixels (origin top-left, y down).</summary>
    public Vector2 WorldToViewport(Vector3 world, in FrameView view)
    {
        var screen = WorldToScreen(world, view.ViewportWidth, view.ViewportHeight);
        return new Vector2(screen.X, view.ViewportHeight - screen.Y);
    }

    public void Draw(DrawList list, in FrameView view)
    {
        if (BackgroundColor.A <= 0f || Main != this)
        {
            return;
        }
        float w = view.ViewportWidth, h = view.ViewportHeight;
        list.Begin(DrawKind.Sprite, null, null);
        list.AddQuad(new Vector2(0, 0), new Vector2(w, 0), new Vector2(w, h), new Vector2(0, h),
            Vector2.Zero, Vector2.One, BackgroundColor.ToColor32());
    }

    protected internal override void OnEnable() => s_enabled.GetOrCreateValue(World).Add(this);

    protected internal override void OnDisable()
    {
        if (s_enabled.TryGetValue(World, out var cameras))
        {
            cameras.Remove(this);
        }
    }
}
