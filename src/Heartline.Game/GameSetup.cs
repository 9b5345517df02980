using Heartline.Engine.Core;

namespace Heartline.Game;

/// <summary>Registers the game's scenes, object templates and resource loaders into a world.</summary>
public static class GameSetup
{
    public static void Register(World world)
    {
        _ = world;
    }
}
