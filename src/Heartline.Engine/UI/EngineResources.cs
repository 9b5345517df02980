using System.Numerics;
using System.Text.Json;
using Heartline.Engine.Content;
using Heartline.Engine.Rendering;

namespace Heartline.Engine.UI;

/// <summary>The engine's own resource loaders; every host registers them on its world's resource loader.</summary>
public static class EngineResources
{
    /// <summary>Textures and sprites from ".png" (a sprite's border from a ".json" beside it) and fonts from their
    /// ".json" description and ".png" atlas.</summary>
    public static void RegisterDefaults(ResourceLoader loader)
    {
        loader.RegisterLoader([".png"], static (full, path) => PngCodec.DecodeFile(full, path));
        loader.RegisterLoader([".png"], (full, path) => LoadSprite(loader, full, path));
        loader.RegisterLoader([".json"], static (full, path) => Heartline.Engine.Text.Font.FromFiles(full, path));
    }

    private static Sprite? LoadSprite(ResourceLoader loader, string full, string path)
    {
        // The sprite shares the texture resource, so a picture loaded both ways is decoded once.
        var texture = loader.Load<Texture2D>(path);
        if (texture is null)
        {
            return null;
        }
        var border = Vector4.Zero;
        var sidecar = Path.ChangeExtension(full, ".json");
        if (File.Exists(sidecar))
        {
            var file = JsonSerializer.Deserialize<SpriteFile>(File.ReadAllText(sidecar));
            if (file?.Border is { Length: 4 } b)
            {
                border = FitBorder(new Vector4(Math.Max(0f, b[0]), Math.Max(0f, b[1]), Math.Max(0f, b[2]), Math.Max(0f, b[3])), texture, path);
            }
        }
        return new Sprite(texture, new RectInt(0, 0, texture.Width, texture.Height), border, path[(path.LastIndexOf('/') + 1)..],
            border != Vector4.Zero && IsCentreClear(texture, border));
    }

    /// <summary>Whether every texel a sliced middle samples has alpha 0: the middle itself and, because filtering
    /// blends in the neighbours, one texel around it.</summary>
    private static bool IsCentreClear(Texture2D texture, Vector4 border)
    {
        if (!texture.IsReadable)
        {
            return false;
        }
        var x0 = Math.Max(0, (int)MathF.Floor(border.X) - 1);
        var x1 = Math.Min(texture.Width, texture.Width - (int)MathF.Floor(border.Z) + 1);
        var y0 = Math.Max(0, (int)MathF.Floor(border.W) - 1);
        var y1 = Math.Min(texture.Height, texture.Height - (int)MathF.Floor(border.Y) + 1);
        if (x0 >= x1 || y0 >= y1)
        {
            return false;
        }
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                if (texture.GetPixel(x, y).A != 0)
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>Borders wider than the picture would sample its middle backwards: they are shrunk evenly to fit.</summary>
    private static Vector4 FitBorder(Vector4 border, Texture2D texture, string path)
    {
        var fitted = border;
        if (border.X + border.Z > texture.Width)
        {
            var k = texture.Width / (border.X + border.Z);
            fitted.X *= k;
            fitted.Z *= k;
        }
        if (border.Y + border.W > texture.Height)
        {
            var k = texture.Height / (border.Y + border.W);
            fitted.Y *= k;
            fitted.W *= k;
        }
        if (fitted != border)
        {
            Platform.Log.Warning($"sprite '{path}': border {border} does not fit {texture.Width} x {texture.Height}; using {fitted}");
        }
        return fitted;
    }
}
