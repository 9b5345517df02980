namespace Heartline.Tools.Lint;

/// <summary>Answers "does this resource exist" for a content root, by resource path without extension.</summary>
public sealed class ContentFiles(string root)
{
    private static readonly string[] s_audioExtensions = [".ogg", ".wav"];

    public string Root { get; } = root;

    public bool HasAudio(string resourcePath) => Has(resourcePath, s_audioExtensions);

    public bool HasPicture(string resourcePath) => Has(resourcePath, [".png"]);

    public string Relative(string fullPath) => Path.GetRelativePath(Root, fullPath).Replace('\\', '/');

    private bool Has(string resourcePath, string[] extensions) =>
        extensions.Any(e => File.Exists(Path.Combine(Root, resourcePath + e)));
}
