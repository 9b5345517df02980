using System.Diagnostics;

namespace Heartline.Desktop.Tests.Visual;

/// <summary>Runs the built app in a virtual X display (xvfb-run with Mesa's software GL).</summary>
public static class XvfbRun
{
    public const string SCREEN = "-screen 0 1280x1024x24";

    public static string? Executable { get; } = FindOnPath("xvfb-run");

    /// <summary>Runs the app with <paramref name="args"/>; returns exit code and standard error.</summary>
    public static (int ExitCode, string Error) App(params string[] args)
    {
        var start = new ProcessStartInfo(Executable ?? throw new InvalidOperationException("xvfb-run is not installed"))
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-a", "-s", SCREEN, DotnetHost(), Path.Combine(AppContext.BaseDirectory, "Heartline.dll") }.Concat(args))
        {
            start.ArgumentList.Add(arg);
        }
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the app did not finish within 60 s under xvfb-run");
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
