namespace Heartline.Game.Framework;

/// <summary>Knows every singleton class in use so that a new run (a new world) starts without instances.</summary>
internal static class SingletonRegistry
{
    [ThreadStatic] private static List<Action>? s_resets;
    private static readonly List<Action> s_allResets = new();

    public static void Add(Action reset)
    {
        lock (s_allResets)
        {
            s_allResets.Add(reset);
        }
    }

    /// <summary>Clears this thread's instances of every singleton class.</summary>
    public static void ResetAll()
    {
        lock (s_allResets)
        {
            s_resets ??= new List<Action>();
            s_resets.Clear();
            s_resets.AddRange(s_allResets);
        }
        foreach (var reset in s_resets)
        {
            reset();
        }
    }
}
