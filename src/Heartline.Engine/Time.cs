using Heartline.Engine.Core;

namespace Heartline.Engine;

/// <summary>Frame time of the current world.</summary>
public static class Time
{
    /// <summary>Seconds since the previous frame.</summary>
    public static float DeltaTime => Current.DeltaTime;

    public static long FrameCount => Current.FrameCount;

    public static double TimeSinceStart => Current.TimeSinceStart;

    /// <summary>The local date and time the game sees (read once per frame).</summary>
    public static DateTime Now => Current.LocalNow;

    internal static World Current => World.Current ?? throw new InvalidOperationException("no world is running on this thread");
}
