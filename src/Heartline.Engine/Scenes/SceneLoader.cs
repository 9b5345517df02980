using Heartline.Engine.Core;

namespace Heartline.Engine.Scenes;

/// <summary>Scene changes of the current world.</summary>
public static class SceneLoader
{
    /// <summary>Replaces the current scene at the start of the next frame; objects kept with
    /// <see cref="GameObject.DontDestroyOnLoad"/> survive. False when no such scene is registered.</summary>
    public static bool Load(string name) => Time.Current.LoadScene(name);

    public static string? ActiveScene => World.Current?.ActiveScene;
}
