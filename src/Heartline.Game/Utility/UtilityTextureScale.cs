using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Heartline.Engine.Core;
using Heartline.Engine.Platform;
using Heartline.Engine.Rendering;

namespace Heartline.Game.Utility;

/// <summary>Resizes a texture in place by nearest-pixel or bilinear sampling, with the result rows split over
/// worker threads (<see cref="ScaleWorker"/>, kept ready between calls) and the calling thread. The fields are the working data of one call; only one scaling runs at a time (the caller, the
/// main thread, is blocked for the call).</summary>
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

    /// <summary>Guards <see cref="finishCount"/>; the calling thread waits on it until every slice is done.</summary>
    private static object? mutex;

    /// <summary>Held for a whole call: the working data is shared, so a second caller (another world's thread, as in
    /// tests that run worlds side by side) waits for the first instead of overwriting its data.</summary>
    private static readonly object s_callGate = new();

    /// <summary>Per result column of a bilinear call: the two source columns and the weight between them.</summary>
    private static BilinearColumn[]? bilinearColumns;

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

    /// <summary>c1 + (c2 − c1) × value on each of red, green, blue and alpha, without clamping value.</summary>
    public static Vector128<float> ColorLerpUnclamped(Vector128<float> c1, Vector128<float> c2, float value) =>
        c1 + (c2 - c1) * Vector128.Create(value);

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
            var last = source.Length - 1;
            for (var x = 0; x < resultRow.Length; x++)
            {
                // The sum is taken in float and then truncated, as the sampling rule is written; only a rounding
                // past the end of the source is held back.
                resultRow[x] = source[Math.Min((int)(rowOffset + ratioX * x), last)];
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
        var source = MemoryMarshal.Cast<byte, uint>(texColors.AsSpan());
        var result = MemoryMarshal.Cast<byte, uint>(newColors.AsSpan());
        var columns = bilinearColumns!;
        for (var y = data.start; y < data.end; y++)
        {
            var sourceY = ratioY * y;
            var yFloor = Math.Min((int)MathF.Floor(sourceY), h - 1);
            var yLerp = sourceY - yFloor;
            var row1 = source.Slice(yFloor * w, w);
            var row2 = source.Slice(Math.Min(yFloor + 1, h - 1) * w, w);
            var resultRow = result.Slice(y * w2, w2);
            for (var x = 0; x < resultRow.Length; x++)
            {
                var column = columns[x];
                var top = ColorLerpUnclamped(Unpack(row1[column.First]), Unpack(row1[column.Next]), column.Lerp);
                var bottom = ColorLerpUnclamped(Unpack(row2[column.First]), Unpack(row2[column.Next]), column.Lerp);
                resultRow[x] = Pack(ColorLerpUnclamped(top, bottom, yLerp));
            }
        }
        Finish();
    }

    private static void ThreadedScale(Texture2D tex, int newWidth, int newHeight, bool useBilinear, int processorCount)
    {
        if (newWidth <= 0 || newHeight <= 0)
        {
            Log.Error($"UtilityTextureScale: target size {newWidth} x {newHeight} is not positive; the texture is left as it is");
            return;
        }
        lock (s_callGate)
        {
            texColors = tex.Pixels;
            // Every byte is written by a slice, so the buffer need not be cleared first.
            newColors = GC.AllocateUninitializedArray<byte>(newWidth * newHeight * 4);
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
            bilinearColumns = useBilinear ? GetBilinearColumns() : null;

            var failure = RunSlices(useBilinear ? BilinearScale : PointScale, GetSlices(processorCount, newHeight));
            if (failure is null)
            {
                tex.Reinitialize(newWidth, newHeight, newColors);
            }
            else
            {
                Log.Error($"UtilityTextureScale: scaling {tex.Width} x {tex.Height} to {newWidth} x {newHeight} failed ({failure.GetType().Name}: {failure.Message}); the texture is left as it is");
            }
            texColors = null;
            newColors = null;
            bilinearColumns = null;
        }
    }

    /// <summary>Runs the slices, all but the last on the workers and the last on the calling thread, and waits for
    /// every one. A slice that throws counts as finished, so the caller never waits for ever and no exception is left
    /// loose on a worker thread (which would end the process); the first failure is returned.</summary>
    internal static Exception? RunSlices(Action<object?> work, ThreadData[] slices)
    {
        finishCount = 0;
        mutex ??= new object();
        Exception? failure = null;
        void Guarded(object? slice)
        {
            try
            {
                work(slice);
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref failure, e, null);
                Finish();
            }
        }
        for (var i = 0; i < slices.Length - 1; i++)
        {
            ScaleWorker.Start(i, Guarded, slices[i]);
        }
        Guarded(slices[^1]);
        lock (mutex)
        {
            while (finishCount < slices.Length)
            {
                Monitor.Wait(mutex);
            }
        }
        return failure;
    }

    /// <summary>The bilinear samples of every result column, the same for every row: worked out once per call.</summary>
    private static BilinearColumn[] GetBilinearColumns()
    {
        var columns = new BilinearColumn[w2];
        for (var x = 0; x < columns.Length; x++)
        {
            var sourceX = ratioX * x;
            var xFloor = Math.Min((int)MathF.Floor(sourceX), w - 1);
            columns[x] = new BilinearColumn(xFloor, Math.Min(xFloor + 1, w - 1), sourceX - xFloor);
        }
        return columns;
    }

    /// <summary>An RGBA pixel (its four bytes in memory order) as four floats 0 to 255.</summary>
    private static Vector128<float> Unpack(uint rgba)
    {
        var bytes = Vector128.CreateScalarUnsafe(rgba).AsByte();
        return Vector128.ConvertToSingle(Vector128.WidenLower(Vector128.WidenLower(bytes)).AsInt32());
    }

    /// <summary>Four floats 0 to 255 rounded to the nearest byte each, back in memory order.</summary>
    private static uint Pack(Vector128<float> color)
    {
        var words = Vector128.ConvertToInt32(color + Vector128.Create(0.5f)).AsUInt32();
        var shorts = Vector128.Narrow(words, words);
        return Vector128.Narrow(shorts, shorts).AsUInt32().ToScalar();
    }

    /// <summary>Counts one slice as done and wakes the caller; every worker calls it last.</summary>
    internal static void Finish()
    {
        lock (mutex!)
        {
            finishCount++;
            Monitor.PulseAll(mutex);
        }
    }

    private static int ProcessorCount() => World.Current?.Services.Device.ProcessorCount ?? Environment.ProcessorCount;
}
