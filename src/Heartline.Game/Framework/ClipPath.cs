namespace Heartline.Game.Framework;

/// <summary>Resource paths of clips ("Sounds/Voice/" + name), built once per clip: a voice repeated every few seconds
/// or a loop restarted must not build its path again on every play.</summary>
public static class ClipPath
{
    private static readonly Dictionary<(string Folder, string Name), string> s_paths = new();

    /// <summary>The path of <paramref name="name"/> in <paramref name="folder"/> (a folder ends with "/").</summary>
    public static string Of(string folder, string name)
    {
        lock (s_paths)
        {
            if (!s_paths.TryGetValue((folder, name), out var path))
            {
                path = folder + name;
                s_paths.Add((folder, name), path);
            }
            return path;
        }
    }
}
