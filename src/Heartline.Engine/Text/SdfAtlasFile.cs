using System.Buffers.Binary;
using System.IO.Compression;

namespace Heartline.Engine.Text;

/// <summary>
/// The picture of a distance-field atlas on disk ("Fonts/SDF_JP.atlas"): the four bytes "SDF1", width and height
/// (32-bit little-endian), then one distance byte a pixel, rows from the top, in a zlib stream. Only the distance
/// is stored, and it inflates straight into the buffer the GPU upload reads: several times faster to load than
/// an RGBA picture whose colour is white everywhere.
/// </summary>
public static class SdfAtlasFile
{
    public const string EXTENSION = ".atlas";

    private const int HEADER_BYTES = 12;
    private static ReadOnlySpan<byte> Magic => "SDF1"u8;

    public static void Write(string path, int width, int height, ReadOnlySpan<byte> distances)
    {
        if (width <= 0 || height <= 0 || distances.Length != width * height)
        {
            throw new ArgumentException("distance bytes do not match the atlas size", nameof(distances));
        }
        using var file = File.Create(path);
        Span<byte> header = stackalloc byte[HEADER_BYTES];
        Magic.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], width);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], height);
        file.Write(header);
        using var zlib = new ZLibStream(file, CompressionLevel.SmallestSize);
        zlib.Write(distances);
    }

    /// <summary>The atlas's size and distance bytes; a file that is not an atlas, or is cut short, is refused.</summary>
    public static (int Width, int Height, byte[] Distances) Read(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
        Span<byte> header = stackalloc byte[HEADER_BYTES];
        if (file.ReadAtLeast(header, HEADER_BYTES, throwOnEndOfStream: false) < HEADER_BYTES)
        {
            throw new InvalidDataException($"'{path}' is not a distance-field atlas");
        }
        var width = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
        var height = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        if (!header[..4].SequenceEqual(Magic) || width <= 0 || height <= 0 || (long)width * height > int.MaxValue)
        {
            throw new InvalidDataException($"'{path}' is not a distance-field atlas");
        }
        var distances = GC.AllocateUninitializedArray<byte>(width * height);
        using var zlib = new ZLibStream(file, CompressionMode.Decompress);
        try
        {
            zlib.ReadExactly(distances);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException($"atlas '{path}' is cut short");
        }
        return (width, height, distances);
    }
}
