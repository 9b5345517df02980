using Heartline.Engine.Rendering;

namespace Heartline.Checks;

/// <summary>Textures the engine check draws.</summary>
public static class CheckTextures
{
    /// <summary>A 2 x 2 checker sampled with nearest filtering, so each quadrant keeps its exact colour; it starts
    /// with its colours the other way round (see <see cref="CheckerRepaint"/>).</summary>
    public static Texture2D Checker()
    {
        var texture = new Texture2D(2, 2, name: "CheckChecker") { Bilinear = false };
        Paint(texture, EngineCheckLayout.CHECKER_B, EngineCheckLayout.CHECKER_A);
        return texture;
    }

    /// <summary>Top-left and bottom-right in <paramref name="first"/>, the other two in <paramref name="second"/>.</summary>
    public static void Paint(Texture2D texture, Color32 first, Color32 second)
    {
        texture.SetPixel(0, 0, first);
        texture.SetPixel(1, 0, second);
        texture.SetPixel(0, 1, second);
        texture.SetPixel(1, 1, first);
        texture.Apply();
    }
}
