using System.Diagnostics;

namespace Heartline.Engine.Platform;

/// <summary>Finds the user's pictures folder the way the desktop names it.</summary>
public static class UserPicturesFolder
{
    private const int LOOKUP_TIMEOUT_MILLISECONDS = 2000;

    public static string Find()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
            return string.IsNullOrEmpty(pictures) ? Path.Combine(home, "Pictures") : pictures;
        }
        var named = AskXdgUserDir();
        // xdg-user-dir answers the home folder itself when no pictures folder is configured.
        if (!string.IsNullOrEmpty(named) && Path.IsPathRooted(named)
            && !string.Equals(Path.TrimEndingDirectorySeparator(named), Path.TrimEndingDirectorySeparator(home), StringComparison.Ordinal))
        {
            return named;
        }
        return Path.Combine(home, "Pictures");
    }

    /// <summary>Runs xdg-user-dir as a program with its argument (no shell); null when it is missing or fails.</summary>
    private static string? AskXdgUserDir()
    {
        try
        {
            var start = new ProcessStartInfo("xdg-user-dir")
            {
                ArgumentList = { "PICTURES" },
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(LOOKUP_TIMEOUT_MILLISECONDS))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output.Result.Trim() : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
