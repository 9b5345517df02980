using System.Diagnostics;

namespace Heartline.FaultInjection.Tests.Support;

/// <summary>
/// Runs a body over many inputs on a worker thread of its own (which sets up its own world: worlds belong to the
/// thread that made them) while the caller watches the clock: an input that takes longer than its bound is a hang,
/// and the run stops there. Exceptions out of the body are collected, not thrown.
/// </summary>
public static class BoundedRun
{
    public static BoundedRunResult<T> Run<T>(IReadOnlyList<T> inputs, Func<IDisposable> setUp, Action<T> body, TimeSpan bound)
    {
        var result = new BoundedRunResult<T>();
        var current = -1;
        long startedAt = 0;
        var done = false;
        var worker = new Thread(() =>
        {
            try
            {
                using var context = setUp();
                for (var i = 0; i < inputs.Count; i++)
                {
                    Volatile.Write(ref startedAt, Stopwatch.GetTimestamp());
                    Volatile.Write(ref current, i);
                    var clock = Stopwatch.StartNew();
                    try
                    {
                        body(inputs[i]);
                    }
                    catch (Exception e)
                    {
                        lock (result)
                        {
                            result.Exceptions.Add((inputs[i], e));
                        }
                    }
                    lock (result)
                    {
                        result.Completed++;
                        result.Longest = clock.Elapsed > result.Longest ? clock.Elapsed : result.Longest;
                    }
                }
            }
            finally
            {
                Volatile.Write(ref done, true);
            }
        }, 16 * 1024 * 1024) { IsBackground = true, Name = "bounded run" };
        var total = Stopwatch.StartNew();
        worker.Start();
        while (!worker.Join(50))
        {
            var index = Volatile.Read(ref current);
            if (index >= 0 && !Volatile.Read(ref done) && Stopwatch.GetElapsedTime(Volatile.Read(ref startedAt)) > bound)
            {
                // Left running in the background: the test fails on the hang it reports.
                result.Hang = inputs[index];
                break;
            }
        }
        result.Total = total.Elapsed;
        return result;
    }
}
