/*
 * Encodes a bitmap as a PNG and replaces any file at the path, which must include a folder because
 * CreateDirectory rejects an empty name.
 */
using SkiaSharp;

namespace Heartline.Tools.Pictures;

/// <summary>Writes pictures as PNG files, creating folders as needed.</summary>
public static class PngFile
{
    public static void Write(SKBitmap bitmap, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(path);
        data.SaveTo(stream);
    }
}
