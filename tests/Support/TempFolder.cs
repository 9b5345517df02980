namespace Heartline.Tests.Support;

/// <summary>A fresh folder under the system temp folder, deleted with everything in it afterwards. This one file is
/// compiled into each test project that uses it.</summary>
internal sealed class TempFolder : IDisposable
{
    /// <param name="prefix">Names the folder "heartline-PREFIX-..." so that a left-over one says whose it was.</param>
    public TempFolder(string prefix = "test")
    {
        Path = Directory.CreateTempSubdirectory("heartline-" + prefix + "-").FullName;
    }

    public string Path { get; }

    /// <summary>The path of a file named <paramref name="name"/> in the folder.</summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file still held open (a finished run's log, or any open file on Windows) leaves the folder for the
            // OS to clean.
        }
    }
}
