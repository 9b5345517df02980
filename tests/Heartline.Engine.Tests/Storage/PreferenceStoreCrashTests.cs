/*
 * Checks that a save cut off by a kill leaves either the old or the new value on disk, never a
 * damaged file. Each round starts a child process that saves rising numbers and prints each one
 * after its flush, kills it after a short delay, and compares the file with the last number
 * printed. The folder is kept between rounds, so each child goes on from what the previous one
 * left.
 */
using Heartline.Engine.Tests.Support;
using System.Diagnostics;
using Heartline.Engine.Storage;

namespace Heartline.Engine.Tests.Storage;

public sealed class PreferenceStoreCrashTests
{
    private const int KILLS = 200;

    [Fact]
    public void AKillDuringASaveLeavesTheLastOrThePreviousValue()
    {
        var folder = TestTemp.Create("crash-");
        var child = Path.Combine(AppContext.BaseDirectory, "Heartline.Engine.SaveLoop.dll");
        var random = new Random(1234);
        for (var kill = 0; kill < KILLS; kill++)
        {
            var before = long.Parse(new FilePreferenceStore(folder).GetString("value") ?? "-1");
            // No number printed means the kill came before the first confirmed save, so the value
            // from before this round still counts.
            var confirmed = RunAndKill(child, folder, random.Next(0, 40)) ?? before;

            var store = new FilePreferenceStore(folder);
            // An unreadable file would have been set aside under a dated name.
            Assert.Empty(Directory.GetFiles(folder, "*.unreadable"));
            // If 41 was the last number printed, 42 may already be on disk, but 43 cannot be, as
            // the child prints 42 before it saves 43.
            var stored = long.Parse(store.GetString("value") ?? "-1");
            // The flush that was running when the kill came may or may not have reached its rename.
            Assert.True(stored == confirmed || stored == confirmed + 1,
                $"kill {kill}: stored {stored}, last confirmed {confirmed}");
        }
    }

    private static long? RunAndKill(string child, string folder, int delayMs)
    {
        var info = new ProcessStartInfo("dotnet", [child, folder])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(info)!;
        var lines = new List<string>();
        var ready = new ManualResetEventSlim();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
            {
                return;
            }
            // Output arrives on another thread than the one that reads the list below.
            lock (lines)
            {
                lines.Add(e.Data);
            }
            if (e.Data == "ready")
            {
                ready.Set();
            }
        };
        process.BeginOutputReadLine();
        // Waits for the child's "ready", so that the delay covers its save loop and not the start
        // of the runtime.
        Assert.True(ready.Wait(TimeSpan.FromSeconds(30)), "child did not start");
        Thread.Sleep(delayMs);
        process.Kill();
        // Without a timeout this also waits for the redirected output to end, so numbers printed
        // before the kill are in the list.
        process.WaitForExit();
        lock (lines)
        {
            var numbers = lines.Where(l => l != "ready").Select(long.Parse).ToList();
            return numbers.Count > 0 ? numbers[^1] : null;
        }
    }
}
