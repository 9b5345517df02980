namespace Heartline.Engine.Core;

/// <summary>Base of everything that lives in a world and can be destroyed. A destroyed object stays
/// reachable through old references; <see cref="IsAlive"/> is the "does it still exist" test.</summary>
public abstract class EngineObject
{
    /// <summary>True once the world has destroyed the object (not merely asked to).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The engine's existence test: false for no object and for a destroyed one.</summary>
    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
