using System.Runtime.CompilerServices;
using Heartline.Engine.Platform;

namespace Heartline.Engine.Core;

/// <summary>Logs what a component throws without flooding the log: the first failure of a kind (the same exception
/// type thrown from the same place) is logged with its stack, repeats only as a count at 10, 100, 1000 and so on.</summary>
internal static class ComponentFailureLog
{
    private static readonly ConditionalWeakTable<Component, Dictionary<string, long>> s_counts = new();

    public static void Report(Component component, Exception e)
    {
        var kinds = s_counts.GetOrCreateValue(component);
        var kind = e.GetType().FullName + "\n" + e.StackTrace;
        long count;
        lock (kinds)
        {
            kinds.TryGetValue(kind, out count);
            kinds[kind] = ++count;
        }
        if (count == 1)
        {
            Log.Error($"{component.GetType().Name} on '{component.GameObject.Name}' failed: {e}");
        }
        else if (IsPowerOfTen(count))
        {
            Log.Error($"{component.GetType().Name} on '{component.GameObject.Name}' failed the same way {count} times: {e.GetType().Name}: {e.Message}");
        }
    }

    private static bool IsPowerOfTen(long count)
    {
        while (count % 10 == 0)
        {
            count /= 10;
        }
        return count == 1;
    }
}
