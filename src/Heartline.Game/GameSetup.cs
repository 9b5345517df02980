using Heartline.Engine.Core;
using Heartline.Game.Framework;
using Heartline.Game.Templates;

namespace Heartline.Game;

/// <summary>Registers the game's scenes, object templates and resource loaders into a world.</summary>
public static class GameSetup
{
    public static void Register(World world)
    {
        // A new world is a new run: no singleton of an earlier run may be found again.
        SingletonRegistry.ResetAll();
        TemplateCatalog.Register(world.Services.Resources);
        TitleSceneLayout.Register(world);
        MenuSceneLayout.Register(world);
        GameSceneLayout.Register(world);
    }
}
