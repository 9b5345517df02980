using System.Buffers.Binary;

namespace Heartline.Tools.Perf;

/// <summary>Where the pixels of an X window dump start and how they are laid out: the screen file a virtual X
/// server keeps with <c>-fbdir</c> is one (big-endian header, then colour map, then rows of pixels).</summary>
public readonly record struct XwdFrame(int Width, int Height, int BytesPerLine, int BitsPerPixel, int PixelOffset)
{
    private const int FIXED_HEADER_BYTES = 100;
    private const int COLOR_ENTRY_BYTES = 12;

    /// <summary>Reads the layout from the start of a dump; null when the header is not an X window dump.</summary>
    public static XwdFrame? Parse(ReadOnlySpan<byte> header)
    {
        if (header.Length < FIXED_HEADER_BYTES)
        {
            return null;
        }
        var headerSize = Field(header, 0);
        var version = Field(header, 1);
        var width = Field(header, 4);
        var height = Field(header, 5);
        var bitsPerPixel = Field(header, 11);
        var bytesPerLine = Field(header, 12);
        var colors = Field(header, 19);
        if (version != 7 || headerSize < FIXED_HEADER_BYTES || width == 0 || height == 0 || bitsPerPixel is not (24 or 32)
            || bytesPerLine < width * bitsPerPixel / 8 || colors > 65536)
        {
            return null;
        }
        return new XwdFrame((int)width, (int)height, (int)bytesPerLine, (int)bitsPerPixel, (int)(headerSize + colors * COLOR_ENTRY_BYTES));
    }

    private static uint Field(ReadOnlySpan<byte> header, int index) => BinaryPrimitives.ReadUInt32BigEndian(header.Slice(index * 4, 4));

    public long PixelBytes => (long)BytesPerLine * Height;

    /// <summary>Whether any pixel of the rows has a colour other than black (padding bytes are ignored).</summary>
    public bool AnyLit(ReadOnlySpan<byte> pixels)
    {
        var bytesPerPixel = BitsPerPixel / 8;
        for (var y = 0; y < Height; y++)
        {
            var row = pixels.Slice(y * BytesPerLine, Width * bytesPerPixel);
            if (row.IndexOfAnyExcept((byte)0) < 0)
            {
                continue;
            }
            if (bytesPerPixel == 3)
            {
                return true;
            }
            // 32-bit pixels: the fourth byte is padding that a server may fill; look at colour bytes only.
            for (var x = 0; x < row.Length; x += 4)
            {
                if ((row[x] | row[x + 1] | row[x + 2]) != 0)
                {
                    return true;
                }
            }
        }
        return false;
    }
}
