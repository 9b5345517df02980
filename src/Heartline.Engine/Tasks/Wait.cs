namespace Heartline.Engine.Tasks;

/// <summary>The common waits of a frame task. Yielding <see cref="Frame"/> (null) resumes on the next frame;
/// yielding another <see cref="FrameTask"/> or an iterator waits for it to end (returned or stopped). None of
/// these allocate per wait: frames are null, durations come from a cache, a <see cref="WaitUntil"/> is kept in a
/// field and yielded again, and a yielded iterator costs only itself. Any other yielded value waits one frame and
/// is reported once.</summary>
public static class Wait
{
    /// <summary>Resume on the next frame.</summary>
    public const object? Frame = null;

    /// <summary>Resume after this frame has been drawn (for reading the finished picture).</summary>
    public static readonly WaitEndOfFrame EndOfFrame = new();

    private static readonly Dictionary<float, WaitSeconds> s_seconds = new();

    /// <summary>A cached wait for a fixed duration (durations come from a few constants and tuning values).</summary>
    public static WaitSeconds Seconds(float seconds)
    {
        lock (s_seconds)
        {
            if (!s_seconds.TryGetValue(seconds, out var wait))
            {
                wait = new WaitSeconds(seconds);
                if (s_seconds.Count < 1024)
                {
                    s_seconds[seconds] = wait;
                }
            }
            return wait;
        }
    }
}
