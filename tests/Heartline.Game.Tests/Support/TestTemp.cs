namespace Heartline.Game.Tests.Support;

/// <summary>Throw-away folders of this test run, all under one folder of the system temp folder that is deleted
/// when the test process ends, so that no run leaves heartline-* folders behind (a host's open log file does not
/// stop the delete on Linux, and a test need not remember to clean up).</summary>
internal static class TestTemp
{
    private static readonly Lazy<string> s_root = new(CreateRoot);

    /// <summary>A new empty folder whose name starts with <paramref name="prefix"/>.</summary>
    public static string Create(string prefix) =>
        Directory.CreateDirectory(Path.Combine(s_root.Value, prefix + Guid.NewGuid().ToString("N"))).FullName;

    private static string CreateRoot()
    {
        var root = Directory.CreateTempSubdirectory("heartline-testrun-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(root, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A file still held open (on Windows) leaves the folder for the OS to clean.
            }
        };
        return root;
    }
}
