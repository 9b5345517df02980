namespace Heartline.Engine.Raylib.Fonts;

/// <summary>Turns a finely rasterised glyph into the distance field that the text shader reads:
/// alpha 128 on the outline, rising inside, falling linearly to 0 at <c>padding</c> pixels outside.</summary>
public static class SignedDistanceField
{
    /// <summary>Alpha on the glyph outline.</summary>
    public const int ON_EDGE_VALUE = 128;

    private const float FAR = 1e20f;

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
        var toInside = new float[width * height];
        var toOutside = new float[width * height];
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
        var line = new float[length];
        var output = new float[length];
        var vertices = new int[length];
        var bounds = new float[length + 1];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                line[y] = grid[y * width + x];
            }
            Transform1D(line, height, output, vertices, bounds);
            for (var y = 0; y < height; y++)
            {
                grid[y * width + x] = output[y];
            }
        }
        for (var y = 0; y < height; y++)
        {
            var row = y * width;
            Array.Copy(grid, row, line, 0, width);
            Transform1D(line, width, output, vertices, bounds);
            Array.Copy(output, 0, grid, row, width);
        }
    }

    private static void Transform1D(float[] f, int n, float[] d, int[] v, float[] z)
    {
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

    private static float Intersection(float[] f, int q, int p) =>
        ((f[q] + (float)q * q) - (f[p] + (float)p * p)) / (2f * q - 2f * p);
}
