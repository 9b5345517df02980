using Heartline.Engine.Platform;

namespace Heartline.Cli;

/// <summary>Makes sure the data folder (save data, preferences, the player's log) can be used before the game
/// starts, so that a bad folder ends the run with one line instead of an exception.</summary>
public static class DataFolder
{
    /// <summary>The folder to use: the given one or the OS user data folder, created if needed and checked for writing.
    /// Throws <see cref="UsageException"/> for a bad --data-dir and <see cref="DataFolderException"/> for an unusable
    /// default folder.</summary>
    public static string Prepare(string? given)
    {
        var path = given ?? DesktopDeviceServices.DefaultDataFolder();
        var origin = given is not null ? "--data-dir" : DefaultOrigin();
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw Fail(given, $"the data folder \"{path}\" ({origin}) is not a usable path: {e.Message}");
        }
        if (File.Exists(full))
        {
            throw Fail(given, $"the data folder {full} ({origin}) is a file, not a folder");
        }
        try
        {
            Directory.CreateDirectory(full);
            var probe = Path.Combine(full, ".write-check-" + Environment.ProcessId);
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw Fail(given, $"cannot use the data folder {full} ({origin}): {e.Message}");
        }
        return full;
    }

    private static string DefaultOrigin() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_DATA_HOME")) || OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
            ? "the user data folder; pass --data-dir DIR for another"
            : "from XDG_DATA_HOME; pass --data-dir DIR for another";

    private static Exception Fail(string? given, string message) =>
        given is not null ? new UsageException(message) : new DataFolderException(message);
}
