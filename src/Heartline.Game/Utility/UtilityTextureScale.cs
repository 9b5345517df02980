using System.Numerics;
using System.Runtime.InteropServices;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;

namespace Heartline.Game.Utility;

/// <summary>Resizes a texture in place by nearest-pixel or bilinear sampling, with the result rows split over
/// worker threads and the calling thread. The fields are the working data of one call; only one scaling runs at
/// a time (the caller, the main thread, is blocked for the call).</summary>
public static class UtilityTextureScale
{
    /// <summary>Source pixels, RGBA bytes row by row from the first row, <see cref="w"/> per row (the texture's own
    /// buffer: workers read the bytes directly, so no thread spends time converting the whole source first).</summary>
    private static byte[]? texColors;

    /// <summary>Result pixels, RGBA bytes, <see cref="w2"/> per row; each slice writes only its own rows.</summary>
    private static byte[]? newColors;

    private static int w;

    /// <summary>Source height: the last row a sample may read.</summary>
    private static int h;

    private static float ratioX;
    private static float ratioY;
    private static int w2;
    private static int finishCount;
    private static Lock? mutex;

    /// <summary>The half-open range of result rows of one slice.</summary>
    public sealed record ThreadData(int start, int end);

    public static void Point(Texture2D tex, int newWidth, int newHeight) =>
        ThreadedScale(tex, newWidth, newHeight, false, ProcessorCount());

    public static void Bilinear(Texture2D tex, int newWidth, int newHeight) =>
        ThreadedScale(tex, newWidth, newHeight, true, ProcessorCount());

    /// <summary>As <see cref="Point(Texture2D,int,int)"/> with the number of processors to use given.</summary>
    public static void Point(Texture2D tex, int newWidth, int newHeight, int processorCount) =>
        ThreadedScale(tex, newWidth, newHeight, false, processorCount);

    /// <summary>As <see cref="Bilinear(Texture2D,int,int)"/> with the number of processors to use given.</summary>
    public static void Bilinear(Texture2D tex, int newWidth, int newHeight, int processorCount) =>
        ThreadedScale(tex, newWidth, newHeight, true, processorCount);

    /// <summary>The row slices of a result <paramref name="newHeight"/> rows high on that many processors (never
    /// more slices than rows): equal slices for the workers, and the last one, with the remainder, for the
    /// calling thread.</summary>
    public static ThreadData[] GetSlices(int processorCount, int newHeight)
    {
        var cores = Math.Min(processorCount, newHeight);
        if (cores < 2)
        {
            return [new ThreadData(0, newHeight)];
        }
        var slice = newHeight / cores;
        var slices = new ThreadData[cores];
        for (var i = 0; i < cores - 1; i++)
        {
            slices[i] = new ThreadData(i * slice, (i + 1) * slice);
        }
        slices[cores - 1] = new ThreadData((cores - 1) * slice, newHeight);
        return slices;
    }

    public static Vector4 ColorLerpUnclamped(Vector4 c1, Vector4 c2, float value) => c1 + (c2 - c1) * value;

    /// <summary>Worker of one slice, nearest-pixel sampling; <paramref name="obj"/> is a <see cref="ThreadData"/>.</summary>
    public static void PointScale(object? obj)
    {
        var data = (ThreadData)obj!;
        var source = MemoryMarshal.Cast<byte, uint>(texColors.AsSpan());
        var result = MemoryMarshal.Cast<byte, uint>(newColors.AsSpan());
        for (var y = data.start; y < data.end; y++)
        {
            var rowOffset = w * Math.Min((int)(ratioY * y), h - 1);
            var resultRow = result.Slice(y * w2, w2);
            for (var x = 0; x < resultRow.Length; x++)
            {
                resultRow[x] = source[rowOffset + Math.Min((int)(ratioX * x), w - 1)];
            }
        }
        Finish();
    }

    /// <summary>Worker of one slice, bilinear sampling; <paramref name="obj"/> is a <see cref="ThreadData"/>.
    /// Neighbours beyond the last column or row are that column or row itself, so a source one pixel wide or
    /// high is sampled within its bounds.</summary>
    public static void BilinearScale(object? obj)
    {
        var data = (ThreadData)obj!;
        var source = texColors!;
        var result = newColors!;
        for (var y = data.start; y < data.end; y++)
        {
            var sourceY = ratioY * y;
            var yFloor = Math.Min((int)MathF.Floor(sourceY), h - 1);
            var yLerp = sourceY - yFloor;
            var row1 = yFloor * w;
            var row2 = Math.Min(yFloor + 1, h - 1) * w;
            var target = y * w2 * 4;
            for (var x = 0; x < w2; x++)
            {
                var sourceX = ratioX * x;
                var xFloor = Math.Min((int)MathF.Floor(sourceX), w - 1);
                var xLerp = sourceX - xFloor;
                var xNext = Math.Min(xFloor + 1, w - 1);
                var top = ColorLerpUnclamped(Read(source, row1 + xFloor), Read(source, row1 + xNext), xLerp);
                var bottom = ColorLerpUnclamped(Read(source, row2 + xFloor), Read(source, row2 + xNext), xLerp);
                var color = ColorLerpUnclamped(top, bottom, yLerp);
                result[target] = (byte)(color.X + 0.5f);
                result[target + 1] = (byte)(color.Y + 0.5f);
                result[target + 2] = (byte)(color.Z + 0.5f);
                result[target + 3] = (byte)(color.W + 0.5f);
                target += 4;
            }
        }
        Finish();
    }

    private static void ThreadedScale(Texture2D tex, int newWidth, int newHeight, bool useBilinear, int processorCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(newWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(newHeight);
        texColors = tex.Pixels;
        newColors = new byte[newWidth * newHeight * 4];
        if (useBilinear)
        {
            ratioX = 1f / ((float)newWidth / (tex.Width - 1));
            ratioY = 1f / ((float)newHeight / (tex.Height - 1));
        }
        else
        {
            ratioX = (float)tex.Width / newWidth;
            ratioY = (float)tex.Height / newHeight;
        }
        w = tex.Width;
        h = tex.Height;
        w2 = newWidth;
        finishCount = 0;
        mutex ??= new Lock();

        var slices = GetSlices(processorCount, newHeight);
        var work = useBilinear ? (ParameterizedThreadStart)BilinearScale : PointScale;
        for (var i = 0; i < slices.Length - 1; i++)
        {
            new Thread(work) { IsBackground = true, Name = "UtilityTextureScale" }.Start(slices[i]);
        }
        work(slices[^1]);
        while (FinishedSlices() < slices.Length)
        {
            Thread.Sleep(1);
        }

        tex.Reinitialize(newWidth, newHeight, newColors);
        texColors = null;
        newColors = null;
    }

    private static Vector4 Read(byte[] pixels, int index)
    {
        var i = index * 4;
        return new Vector4(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    private static void Finish()
    {
        lock (mutex!)
        {
            finishCount++;
        }
    }

    private static int FinishedSlices()
    {
        lock (mutex!)
        {
            return finishCount;
        }
    }

    private static int ProcessorCount() => World.Current?.Services.Device.ProcessorCount ?? Environment.ProcessorCount;
}
