using System.Diagnostics;

namespace Heartline.Desktop.Tests.Visual;

/// <summary>Runs the built app as its own process: in a virtual X display (xvfb-run with Mesa's software GL),
/// or directly with a changed environment.</summary>
public static class XvfbRun
{
    public const string SCREEN = "-screen 0 1280x1024x24";

    public static string? Executable { get; } = FindOnPath("xvfb-run");

    private static string AppDll => Path.Combine(AppContext.BaseDirectory, "Heartline.dll");

    /// <summary>Runs the app under xvfb-run; returns exit code and standard error.</summary>
    public static (int ExitCode, string Error) App(params string[] args) => App(null, args);

    /// <summary>Runs the app under xvfb-run with extra environment variables.</summary>
    public static (int ExitCode, string Error) App(IReadOnlyDictionary<string, string>? environment, params string[] args) =>
        Run(Executable ?? throw new InvalidOperationException("xvfb-run is not installed"),
            ["-a", "-s", SCREEN, DotnetHost(), AppDll, .. args], environment, []);

    /// <summary>Runs the app outside any virtual display, with extra variables and without the removed ones.</summary>
    public static (int ExitCode, string Error) AppDirect(IReadOnlyDictionary<string, string>? environment, string[] removed, params string[] args) =>
        Run(DotnetHost(), [AppDll, .. args], environment, removed);

    private static (int ExitCode, string Error) Run(string program, string[] args, IReadOnlyDictionary<string, string>? environment, string[] removed)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }
        foreach (var name in removed)
        {
            start.Environment.Remove(name);
        }
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the app did not finish within 60 s");
        }
        return (process.ExitCode, error.Result);
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    private static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(folder, name);
            if (folder.Length > 0 && File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }
}
