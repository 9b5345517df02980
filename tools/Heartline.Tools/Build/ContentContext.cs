namespace Heartline.Tools.Build;

/// <summary>What a content step needs: where the content lives, the manifest of input hashes,
/// and a way to report progress.</summary>
public sealed class ContentContext
{
    public ContentContext(string contentRoot, ContentManifest manifest, IProgressSink progress, bool force)
    {
        ContentRoot = contentRoot;
        Manifest = manifest;
        Progress = progress;
        Force = force;
    }

    /// <summary>Absolute path of the resource root ("content/").</summary>
    public string ContentRoot { get; }

    public ContentManifest Manifest { get; }

    public IProgressSink Progress { get; }

    /// <summary>Rebuild everything regardless of the manifest.</summary>
    public bool Force { get; }

    /// <summary>Absolute path of a file under the content root, from a path with forward slashes.</summary>
    public string PathOf(string relative) => System.IO.Path.Combine(ContentRoot, relative.Replace('/', System.IO.Path.DirectorySeparatorChar));

    /// <summary>True when <paramref name="output"/> exists and was built from inputs hashing to <paramref name="inputHash"/>.</summary>
    public bool IsUpToDate(string output, string inputHash) =>
        !Force && File.Exists(PathOf(output)) && Manifest.Get(output) == inputHash;
}

/// <summary>Progress of one step: a task with a total and increments.</summary>
public interface IProgressSink
{
    void Begin(string step, int total);
    void Advance(string step, int count = 1);
    void Info(string message);
}
