using Heartline.Engine.Core;

namespace Heartline.Engine.UI;

/// <summary>The engine's own frame systems; every host adds them to its world.</summary>
public static class EngineSystems
{
    /// <summary>Adds the canvas event system (once).</summary>
    public static void AddDefaults(World world)
    {
        if (world.GetSystem<EventSystem>() is null)
        {
            world.AddSystem(new EventSystem());
        }
    }
}
