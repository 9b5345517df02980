using Heartline.Engine.Core;

namespace Heartline.Checks;

/// <summary>A scene that exercises the desktop drawing path (not part of the game): run it with
/// --scene EngineCheck --screenshot FILE to see every kind of batch the backend draws.</summary>
public static class EngineCheckScene
{
    public const string NAME = "EngineCheck";

    public static void Register(World world) =>
        world.Scenes.Register(NAME, static _ => new GameObject(NAME).AddComponent<EngineCheckPicture>());
}
