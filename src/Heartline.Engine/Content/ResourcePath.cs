namespace Heartline.Engine.Content;

/// <summary>Resource paths: relative to the content root, '/'-separated, without extension.
/// A path that could leave the root (absolute, "..", drive letters, backslashes) is refused.</summary>
public static class ResourcePath
{
    public static bool IsSafe(string? path)
    {
        if (string.IsNullOrEmpty(path) || path.Length > 512)
        {
            return false;
        }
        if (path[0] == '/' || path.Contains('\\') || path.Contains(':') || path.Contains('\0'))
        {
            return false;
        }
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == "..")
            {
                return false;
            }
            foreach (var c in part)
            {
                if (char.IsControl(c))
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>Full file path of <paramref name="path"/> with <paramref name="extension"/> under <paramref name="root"/>,
    /// or null when the path is refused.</summary>
    public static string? Resolve(string root, string path, string extension)
    {
        if (!IsSafe(path))
        {
            return null;
        }
        var fullRoot = Path.GetFullPath(root);
        var full = Path.GetFullPath(Path.Combine(fullRoot, path.Replace('/', Path.DirectorySeparatorChar) + extension));
        var prefix = fullRoot.EndsWith(Path.DirectorySeparatorChar) ? fullRoot : fullRoot + Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
    }
}
