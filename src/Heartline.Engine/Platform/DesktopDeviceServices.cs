using System.Diagnostics;
using System.Globalization;

namespace Heartline.Engine.Platform;

/// <summary>Device services of a desktop (and of the headless host): the screen size is set by the host,
/// the language comes from the OS culture unless overridden, the data folder is the OS user data folder
/// unless given.</summary>
public sealed class DesktopDeviceServices : IDeviceServices
{
    private string? m_picturesPath;

    public DesktopDeviceServices(string? dataDir, string? languageOverride, int screenWidth, int screenHeight)
    {
        PersistentDataPath = Path.GetFullPath(dataDir ?? DefaultDataFolder());
        Directory.CreateDirectory(PersistentDataPath);
        SystemLanguage = languageOverride is null
            ? FromEnvironment()
            : SystemLanguageResolver.FromName(languageOverride);
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public SystemLanguage SystemLanguage { get; }

    public string PersistentDataPath { get; }

    /// <summary>The user's pictures folder: on Linux what `xdg-user-dir PICTURES` names (else ~/Pictures), elsewhere
    /// the OS's own; looked up once, on first use. Tests set it to a folder of their own.</summary>
    public string PicturesPath
    {
        get => m_picturesPath ??= UserPicturesFolder.Find();
        set => m_picturesPath = Path.GetFullPath(value);
    }

    public int ProcessorCount => Environment.ProcessorCount;

    public int SleepTimeout { get; set; } = -1;

    /// <summary>Addresses opened so far (tests read them when opening is switched off).</summary>
    public List<string> OpenedUrls { get; } = new();

    /// <summary>When false (headless runs), addresses are only recorded, not handed to the OS.</summary>
    public bool LaunchBrowser { get; set; } = true;

    public void OpenUrl(string url)
    {
        // Only web addresses reach the OS opener: anything else could run a local program.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Warning($"not opening '{url}': only http and https addresses are opened");
            return;
        }
        OpenedUrls.Add(uri.AbsoluteUri);
        if (!LaunchBrowser)
        {
            return;
        }
        try
        {
            var start = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { ArgumentList = { uri.AbsoluteUri }, UseShellExecute = false };
            var opener = Process.Start(start);
            if (opener is not null)
            {
                // xdg-open reports a missing browser or handler only through its exit code; the game does not wait for it.
                _ = ReportFailedOpenerAsync(opener, uri.AbsoluteUri, start.UseShellExecute, Core.World.Current?.Services.Log);
            }
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"could not open {uri.AbsoluteUri}: {e.Message}");
        }
    }

    /// <summary>Logs a failed opening to <paramref name="sink"/>, the log of the world that asked for it: the opener
    /// ends on a worker thread, when another world may be the current one.</summary>
    private static async Task ReportFailedOpenerAsync(Process opener, string address, bool shellExecuted, ILogSink? sink)
    {
        using (opener)
        {
            if (shellExecuted)
            {
                return; // the shell hands the address to the browser, whose exit code says nothing about the opening
            }
            await opener.WaitForExitAsync().ConfigureAwait(false);
            if (opener.ExitCode != 0)
            {
                var message = $"could not open {address}: {opener.StartInfo.FileName} exited with code {opener.ExitCode}";
                if (sink is null)
                {
                    Log.Warning(message);
                }
                else if (LogLevel.Warning >= sink.MinimumLevel)
                {
                    sink.Write(LogLevel.Warning, message);
                }
            }
        }
    }

    /// <summary>The OS user data folder for the game: XDG data home, AppData or Application Support.</summary>
    public static string DefaultDataFolder()
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Heartline");
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support", "Heartline");
        }
        // A relative XDG_DATA_HOME is invalid and to be ignored, as the XDG base directory rules say.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        return Path.Combine(string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg) ? Path.Combine(home, ".local", "share") : xdg, "heartline");
    }

    private static SystemLanguage FromEnvironment()
    {
        // Unix desktops carry the user's language in LANGUAGE / LC_ALL / LANG even when .NET's culture is invariant.
        foreach (var variable in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(variable);
            if (!string.IsNullOrEmpty(value) && value != "C" && value != "POSIX" && !value.StartsWith("C.", StringComparison.Ordinal))
            {
                return SystemLanguageResolver.FromName(value.Split(':')[0]);
            }
        }
        return SystemLanguageResolver.FromCulture(CultureInfo.CurrentUICulture);
    }
}
