namespace Heartline.Engine.Platform;

/// <summary>A clock set by a test or by the --clock flag; it advances with frame time when <see cref="Advance"/> is called.</summary>
public sealed class FixedClock(DateTime start) : ILocalClock
{
    public DateTime Now { get; set; } = DateTime.SpecifyKind(start, DateTimeKind.Local);

    public void Advance(double seconds) => Now = Now.AddSeconds(seconds);
}
