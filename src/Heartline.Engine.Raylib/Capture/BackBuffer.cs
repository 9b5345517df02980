using Heartline.Engine.Rendering;
using Image = Raylib_cs.Image;
using PixelFormat = Raylib_cs.PixelFormat;
using Rlgl = Raylib_cs.Rlgl;
using RL = Raylib_cs.Raylib;

namespace Heartline.Engine.Raylib.Capture;

/// <summary>Reads what has been drawn into the back buffer (after drawing, before the swap) and saves pictures.</summary>
public static unsafe class BackBuffer
{
    /// <summary>The window's pixels, or a region of them (window pixels, origin top-left), rows from the top.</summary>
    public static Texture2D Read(int windowWidth, int windowHeight, RectInt? region = null, string name = "")
    {
        Rlgl.DrawRenderBatchActive();
        var rect = region ?? new RectInt(0, 0, windowWidth, windowHeight);
        var x0 = Math.Clamp(rect.X, 0, windowWidth - 1);
        var y0 = Math.Clamp(rect.Y, 0, windowHeight - 1);
        var width = Math.Clamp(rect.Width, 1, windowWidth - x0);
        var height = Math.Clamp(rect.Height, 1, windowHeight - y0);
        var pixels = new byte[width * height * 4];
        // rlgl returns the whole screen top row first, alpha forced opaque.
        var screen = Rlgl.ReadScreenPixels(windowWidth, windowHeight);
        try
        {
            var rowBytes = width * 4;
            for (var row = 0; row < height; row++)
            {
                var source = new ReadOnlySpan<byte>(screen + ((y0 + row) * windowWidth + x0) * 4, rowBytes);
                source.CopyTo(pixels.AsSpan(row * rowBytes, rowBytes));
            }
        }
        finally
        {
            RL.MemFree(screen);
        }
        return new Texture2D(width, height, pixels, name);
    }

    /// <summary>Writes a texture as PNG; false (logged) when the file cannot be written.</summary>
    public static bool SavePng(Texture2D texture, string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        try
        {
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Heartline.Engine.Platform.Log.Error($"could not write {full}: {e.Message}");
            return false;
        }
        fixed (byte* data = texture.Pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            if (RL.ExportImage(image, full))
            {
                return true;
            }
        }
        Heartline.Engine.Platform.Log.Error($"could not write {full}");
        return false;
    }
}
