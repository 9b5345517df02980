/*
 * Checks that encoding and decoding a texture as PNG preserves its pixel bytes, and that cut-off
 * data makes decoding throw.
 */
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;

namespace Heartline.Engine.Tests.UI;

public sealed class PngCodecTests
{
    [Fact]
    public void AnEncodedTextureReadsBackTheSame()
    {
        var texture = new Texture2D(3, 2);
        for (var i = 0; i < texture.Pixels.Length; i++)
        {
            // The cast wraps beyond 255 (7 x 37 = 259 becomes 3), which gives neighbouring bytes
            // varied values.
            texture.Pixels[i] = (byte)(i * 37);
        }

        var back = PngCodec.Decode(PngCodec.Encode(texture));

        Assert.Equal(texture.Pixels, back.Pixels);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(40)]
    public void ATruncatedFileIsRefusedWithAnError(int keep)
    {
        // The lengths cover empty input, the 8-byte PNG signature alone, and a cut shortly after
        // the header chunk, which ends at byte 33.
        var texture = new Texture2D(16, 16);
        var bytes = PngCodec.Encode(texture).AsSpan(0, keep).ToArray();

        Assert.ThrowsAny<Exception>(() => PngCodec.Decode(bytes));
    }
}
