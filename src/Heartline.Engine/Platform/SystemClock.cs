/*
 * Reads the machine's local time afresh on each access to Now.
 */
namespace Heartline.Engine.Platform;

public sealed class SystemClock : ILocalClock
{
    public DateTime Now => DateTime.Now;
}
