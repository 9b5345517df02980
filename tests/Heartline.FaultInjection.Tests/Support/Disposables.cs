/*
 * Lets one using scope own several objects, disposing the first argument first.
 */
namespace Heartline.FaultInjection.Tests.Support;

/// <summary>Disposes several things, in order.</summary>
public sealed class Disposables(params IDisposable[] items) : IDisposable
{
    public void Dispose()
    {
        foreach (var item in items)
        {
            item.Dispose();
        }
    }
}
