using System.Diagnostics;

namespace Heartline.Tools.Perf;

/// <summary>
/// Runs one program on the virtual screen and measures it: the time from starting the process to the first
/// frame on the screen that is not black, the CPU time it spends over a stretch after it has settled (all its
/// threads, the software rasteriser's included), and its peak resident set (VmHWM) just before it is stopped.
/// </summary>
public static class ProgramRun
{
    private const double FIRST_FRAME_TIMEOUT_SECONDS = 20;

    public static RunMeasurement Measure(MeasuredProgram program, VirtualScreen screen, PerfSettings settings)
    {
        WaitForBlackScreen(screen);
        var start = new ProcessStartInfo(program.FileName)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetDirectoryName(program.FileName) ?? Environment.CurrentDirectory,
        };
        foreach (var argument in program.Arguments)
        {
            start.ArgumentList.Add(argument);
        }
        start.Environment["DISPLAY"] = screen.Display;
        // No sound device: both programs pay the same, and the machine running the check needs none.
        start.Environment["ALSA_CONFIG_PATH"] = "/dev/null";
        foreach (var (name, value) in settings.Environment)
        {
            start.Environment[name] = value;
        }
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program.FileName} did not start");
        process.OutputDataReceived += static (_, _) => { };
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        double? firstFrame = null;
        while (clock.Elapsed.TotalSeconds < FIRST_FRAME_TIMEOUT_SECONDS && !process.HasExited)
        {
            if (screen.AnyLit())
            {
                firstFrame = clock.Elapsed.TotalMilliseconds;
                break;
            }
            Thread.Sleep(1);
        }
        var settleUntil = clock.Elapsed + TimeSpan.FromSeconds(settings.SettleSeconds);
        SleepUntil(clock, settleUntil, process);
        var cpuBefore = CpuTime(process);
        var measuredFrom = clock.Elapsed;
        SleepUntil(clock, measuredFrom + TimeSpan.FromSeconds(settings.IdleSeconds), process);
        var cpuAfter = CpuTime(process);
        var measured = clock.Elapsed - measuredFrom;
        var peak = PeakResidentMegabytes(process.Id);
        if (!process.HasExited)
        {
            process.Kill();
        }
        process.WaitForExit();
        var cpuPerMinute = measured.TotalSeconds > 0 ? (cpuAfter - cpuBefore).TotalSeconds / measured.TotalSeconds * 60 : 0;
        return new RunMeasurement(firstFrame, peak, cpuPerMinute);
    }

    private static void SleepUntil(Stopwatch clock, TimeSpan until, Process process)
    {
        while (clock.Elapsed < until && !process.HasExited)
        {
            Thread.Sleep(TimeSpan.FromMilliseconds(Math.Min(100, (until - clock.Elapsed).TotalMilliseconds + 1)));
        }
    }

    private static TimeSpan CpuTime(Process process)
    {
        try
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
        catch (InvalidOperationException)
        {
            return TimeSpan.Zero;
        }
    }

    /// <summary>VmHWM of a live process, in MB (0 when it is gone).</summary>
    private static double PeakResidentMegabytes(int processId)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{processId}/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    var kilobytes = long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0]);
                    return kilobytes / 1024.0;
                }
            }
        }
        catch (IOException)
        {
        }
        return 0;
    }

    /// <summary>The last program's window takes a moment to go after it exits.</summary>
    private static void WaitForBlackScreen(VirtualScreen screen)
    {
        var clock = Stopwatch.StartNew();
        while (screen.AnyLit() && clock.Elapsed.TotalSeconds < 5)
        {
            Thread.Sleep(10);
        }
    }
}
