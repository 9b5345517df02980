namespace Heartline.FaultInjection.Tests.Support;

/// <summary>The set-up of a bounded run that needs no world.</summary>
public sealed class NoContext : IDisposable
{
    public void Dispose()
    {
    }
}
