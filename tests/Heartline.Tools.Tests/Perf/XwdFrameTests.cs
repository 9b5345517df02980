using System.Buffers.Binary;
using Heartline.Tools.Perf;

namespace Heartline.Tools.Tests.Perf;

public sealed class XwdFrameTests
{
    /// <summary>A dump header as a virtual X server writes it: 25 big-endian fields, a name, then the colour map.</summary>
    private static byte[] Header(uint width, uint height, uint bitsPerPixel, uint bytesPerLine, uint colors, uint version = 7)
    {
        const int name = 8;
        var header = new byte[100 + name];
        void Set(int index, uint value) => BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(index * 4), value);
        Set(0, (uint)header.Length);
        Set(1, version);
        Set(4, width);
        Set(5, height);
        Set(11, bitsPerPixel);
        Set(12, bytesPerLine);
        Set(19, colors);
        return header;
    }

    [Fact]
    public void PixelsStartAfterTheHeaderAndTheColourMap()
    {
        var frame = XwdFrame.Parse(Header(1280, 1024, 32, 5120, 256));

        Assert.Equal(new XwdFrame(1280, 1024, 5120, 32, 108 + 256 * 12), frame);
        Assert.Equal(5120L * 1024, frame!.Value.PixelBytes);
    }

    [Theory]
    [InlineData(1280u, 1024u, 32u, 5120u, 6u)]   // another dump version
    [InlineData(0u, 1024u, 32u, 5120u, 7u)]      // no width
    [InlineData(1280u, 1024u, 16u, 2560u, 7u)]   // a depth the check does not read
    [InlineData(1280u, 1024u, 32u, 4000u, 7u)]   // rows shorter than their pixels
    public void OtherFilesAreRefused(uint width, uint height, uint bitsPerPixel, uint bytesPerLine, uint version)
    {
        Assert.Null(XwdFrame.Parse(Header(width, height, bitsPerPixel, bytesPerLine, 0, version)));
    }

    [Fact]
    public void AShortHeaderIsRefused() => Assert.Null(XwdFrame.Parse(new byte[40]));

    [Fact]
    public void OnlyColourBytesInsideTheRowsLightTheScreen()
    {
        // 2 x 2 pixels of 32 bits in rows padded to 12 bytes.
        var frame = new XwdFrame(2, 2, 12, 32, 0);
        var pixels = new byte[24];
        pixels[3] = 255;   // padding byte of a pixel
        pixels[8] = 255;   // row padding
        Assert.False(frame.AnyLit(pixels));

        pixels[12 + 4 + 1] = 1;   // green of the last pixel
        Assert.True(frame.AnyLit(pixels));
    }
}
