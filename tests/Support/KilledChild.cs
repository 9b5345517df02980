using System.Diagnostics;

namespace Heartline.Tests.Support;

/// <summary>Runs a child "dotnet" program that prints "ready" once it is at work and then a line per step, kills it
/// at a moment of the test's choosing, and hands back the lines it printed after "ready". The crash tests use it
/// to cut a writer off mid-save. This one file is compiled into each test project that uses it.</summary>
internal static class KilledChild
{
    /// <summary>Starts <c>dotnet</c> with <paramref name="arguments"/>, waits up to <paramref name="startTimeout"/>
    /// for "ready", lets it run <paramref name="delayMs"/> ms more, kills it and returns its step lines.</summary>
    public static List<string> Run(string[] arguments, int delayMs, TimeSpan startTimeout)
    {
        var info = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            // A killed runtime cannot remove its diagnostic pipes from the temp folder: the child opens none.
            Environment = { ["DOTNET_EnableDiagnostics"] = "0" },
        };
        using var process = Process.Start(info)!;
        var lines = new List<string>();
        using var ready = new ManualResetEventSlim();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
            {
                return;
            }
            lock (lines)
            {
                lines.Add(e.Data);
            }
            if (e.Data == "ready")
            {
                ready.Set();
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!ready.Wait(startTimeout))
        {
            process.Kill();
            throw new TimeoutException("the child program did not start");
        }
        Thread.Sleep(delayMs);
        process.Kill();
        process.WaitForExit();
        lock (lines)
        {
            return lines.Where(l => l != "ready").ToList();
        }
    }
}
