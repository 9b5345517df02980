using Heartline.Engine.Rendering;

namespace Heartline.Checks;

/// <summary>Textures the engine check draws.</summary>
public static class CheckTextures
{
    /// <summary>A 2 x 2 checker sampled with nearest filtering, so each quadrant keeps its exact colour.</summary>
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
