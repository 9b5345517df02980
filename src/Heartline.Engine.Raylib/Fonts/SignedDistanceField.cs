using System.Buffers;

namespace Heartline.Engine.Raylib.Fonts;

/// <summary>Turns a finely rasterised glyph into the distance field that the text shader reads:
/// alpha 128 on the outline, rising inside, falling linearly to 0 at <c>padding</c> pixels outside.</summary>
public static class SignedDistanceField
{
    /// <summary>Alpha on the glyph outline.</summary>
    public const int ON_EDGE_VALUE = 128;

    private const float FAR = 1e20f;

    private const int COLUMN_STRIP = 16;

    /// <summary>Builds the field of one cell.</summary>
    /// <param name="coverage">Coverage 0..255 of a raster <paramref name="scale"/> times finer than the cell, row-major,
    /// <c>cellWidth * scale</c> by <c>cellHeight * scale</c>; 128 and above counts as inside.</param>
    /// <param name="cellWidth">Cell width in output pixels.</param>
    /// <param name="cellHeight">Cell height in output pixels.</param>
    /// <param name="scale">How many fine pixels make one output pixel along each axis.</param>
    /// <param name="padding">Output pixels outside the outline at which the alpha reaches 0.</param>
    /// <returns>Alpha per output pixel, row-major.</returns>
    public static byte[] FromCoverage(ReadOnlySpan<byte> coverage, int cellWidth, int cellHeight, int scale, int padding)
    {
        var width = cellWidth * scale;
        var height = cellHeight * scale;
        if (coverage.Length != width * height)
        {
            throw new ArgumentException("coverage does not match the cell size", nameof(coverage));
        }
        // Fine rasters run to megabytes per glyph; pooling them keeps thousands of glyphs off the large-object heap.
        var toInside = ArrayPool<float>.Shared.Rent(width * height);
        var toOutside = ArrayPool<float>.Shared.Rent(width * height);
        try
        {
            return Build(coverage, toInside, toOutside, cellWidth, cellHeight, scale, padding);
        }
        finally
        {
            ArrayPool<float>.Shared.Return(toInside);
            ArrayPool<float>.Shared.Return(toOutside);
        }
    }

    private static byte[] Build(ReadOnlySpan<byte> coverage, float[] toInside, float[] toOutside, int cellWidth, int cellHeight, int scale, int padding)
    {
        var width = cellWidth * scale;
        var height = cellHeight * scale;
        for (var i = 0; i < coverage.Length; i++)
        {
            var inside = coverage[i] >= 128;
            toInside[i] = inside ? 0f : FAR;
            toOutside[i] = inside ? FAR : 0f;
        }
        SquaredDistanceTransform(toInside, width, height);
        SquaredDistanceTransform(toOutside, width, height);

        var result = new byte[cellWidth * cellHeight];
        var valuePerPixel = (float)ON_EDGE_VALUE / padding;
        var samples = scale * scale;
        for (var cy = 0; cy < cellHeight; cy++)
        {
            for (var cx = 0; cx < cellWidth; cx++)
            {
                // The mean signed distance over the block is the distance at its centre where the field is
                // locally linear; the outline lies half a fine pixel from the centres on either side of it.
                var sum = 0f;
                for (var sy = 0; sy < scale; sy++)
                {
                    var row = (cy * scale + sy) * width + cx * scale;
                    for (var sx = 0; sx < scale; sx++)
                    {
                        var i = row + sx;
                        sum += toOutside[i] > 0f ? MathF.Sqrt(toOutside[i]) - 0.5f : 0.5f - MathF.Sqrt(toInside[i]);
                    }
                }
                var insideDistance = sum / samples / scale;
                var value = ON_EDGE_VALUE + insideDistance * valuePerPixel;
                result[cy * cellWidth + cx] = (byte)Math.Clamp((int)MathF.Round(value), 0, 255);
            }
        }
        return result;
    }

    /// <summary>Exact squared Euclidean distance to the nearest zero cell (Felzenszwalb and Huttenlocher),
    /// columns then rows, in place.</summary>
    private static void SquaredDistanceTransform(float[] grid, int width, int height)
    {
        var length = Math.Max(width, height);
        var output = new float[length];
        var vertices = new int[length];
        var bounds = new float[length + 1];
        // Columns a strip at a time, so that each row's read is one run of memory rather than one cache line per value.
        var strip = new float[COLUMN_STRIP * height];
        for (var x0 = 0; x0 < width; x0 += COLUMN_STRIP)
        {
            var columns = Math.Min(COLUMN_STRIP, width - x0);
            for (var y = 0; y < height; y++)
            {
                var row = y * width + x0;
                for (var k = 0; k < columns; k++)
                {
                    strip[k * height + y] = grid[row + k];
                }
            }
            for (var k = 0; k < columns; k++)
            {
                var line = strip.AsSpan(k * height, height);
                Transform1D(line, output, vertices, bounds);
                output.AsSpan(0, height).CopyTo(line);
            }
            for (var y = 0; y < height; y++)
            {
                var row = y * width + x0;
                for (var k = 0; k < columns; k++)
                {
                    grid[row + k] = strip[k * height + y];
                }
            }
        }
        for (var y = 0; y < height; y++)
        {
            var line = grid.AsSpan(y * width, width);
            Transform1D(line, output, vertices, bounds);
            output.AsSpan(0, width).CopyTo(line);
        }
    }

    private static void Transform1D(ReadOnlySpan<float> f, float[] d, int[] v, float[] z)
    {
        var n = f.Length;
        var k = 0;
        v[0] = 0;
        z[0] = float.NegativeInfinity;
        z[1] = float.PositiveInfinity;
        for (var q = 1; q < n; q++)
        {
            var s = Intersection(f, q, v[k]);
            while (s <= z[k])
            {
                k--;
                s = Intersection(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = float.PositiveInfinity;
        }
        k = 0;
        for (var q = 0; q < n; q++)
        {
            while (z[k + 1] < q)
            {
                k++;
            }
            var dq = q - v[k];
            d[q] = dq * dq + f[v[k]];
        }
    }

    private static float Intersection(ReadOnlySpan<float> f, int q, int p) =>
        ((f[q] + (float)q * q) - (f[p] + (float)p * p)) / (2f * q - 2f * p);
}
