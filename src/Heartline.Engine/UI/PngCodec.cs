/*
 * Converts between PNG data and textures through the StbImage libraries, from memory or from
 * files. Both directions use four channels, so pixel data is RGBA whatever channels the PNG holds.
 * EncodeFile builds on Encode and adds the directory and file handling.
 */
using Heartline.Engine.Rendering;
using StbImageSharp;
using StbImageWriteSharp;

namespace Heartline.Engine.UI;

/// <summary>PNG to and from RGBA textures (screenshots, share cards, content pictures).</summary>
public static class PngCodec
{
    public static Texture2D Decode(ReadOnlySpan<byte> png, string name = "")
    {
        var image = ImageResult.FromMemory(png.ToArray(), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        return new Texture2D(image.Width, image.Height, image.Data, name);
    }

    public static Texture2D DecodeFile(string file, string name = "")
    {
        using var stream = File.OpenRead(file);
        var image = ImageResult.FromStream(stream, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        return new Texture2D(image.Width, image.Height, image.Data, name);
    }

    public static byte[] Encode(Texture2D texture)
    {
        using var memory = new MemoryStream();
        new ImageWriter().WritePng(texture.Pixels, texture.Width, texture.Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, memory);
        return memory.ToArray();
    }

    /// <summary>Writes the PNG through a temporary file, so a crash never leaves half a picture.</summary>
    public static void EncodeFile(Texture2D texture, string file)
    {
        // Made absolute first so that a bare file name also yields a directory to create.
        var full = Path.GetFullPath(file);
        var directory = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }
        // Kept beside the target so the final move stays in one directory and is a rename, not a
        // copy.
        var temp = full + ".tmp";
        // Encode runs before the file is opened, so a failed encoding leaves no temporary file and
        // the old picture untouched.
        File.WriteAllBytes(temp, Encode(texture));
        File.Move(temp, full, overwrite: true);
    }
}
