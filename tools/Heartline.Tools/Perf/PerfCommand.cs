/*
 * Builds the command-line verb that measures the published game beside an empty window. Create
 * declares the options, and its action checks them, packs them into PerfSettings and hands over to
 * Run. Run publishes both programs unless told not to, makes sure the executables exist, starts
 * one virtual screen, measures the programs round by round and prints the table. The exit code is
 * 2 for bad options or a start outside the repository, 1 when publishing, an executable, the
 * screen or a first frame fails, and otherwise 0.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Heartline.Tools.Perf;

/// <summary>
/// The "perf" verb: publishes the game (Release, as players get it) and an empty Raylib-cs window, runs them
/// in turn on one virtual X server, round after round, and prints per figure the medians and the game's ratio
/// to the empty window. Interleaving keeps whatever else the machine is doing from favouring either side.
/// </summary>
public static class PerfCommand
{
    public const string EMPTY_WINDOW_NAME = "empty Raylib-cs window";

    public static Command Create()
    {
        var appArgs = new Option<string[]>("--app-args")
        {
            Description = "the game's flags for one column, in one quoted string; repeat for more columns",
            DefaultValueFactory = _ => ["--scene FrameworkCheck"],
            AllowMultipleArgumentsPerToken = false,
        };
        var runs = new Option<int>("--runs") { Description = "rounds; each runs every program once", DefaultValueFactory = _ => 5 };
        var settle = new Option<double>("--settle") { Description = "seconds after the first frame before CPU time is counted", DefaultValueFactory = _ => 5 };
        var idle = new Option<double>("--idle") { Description = "seconds over which CPU time is counted", DefaultValueFactory = _ => 15 };
        var threads = new Option<int?>("--threads") { Description = "LP_NUM_THREADS for the software rasteriser (default: its own choice)" };
        var noPublish = new Option<bool>("--no-publish") { Description = "reuse the programs of the last run" };
        var output = new Option<DirectoryInfo>("--out")
        {
            Description = "folder for the published programs and the game's data folder",
            DefaultValueFactory = _ => new DirectoryInfo(Path.Combine("artifacts", "perf")),
        };
        var command = new Command("perf", "measure start-up, memory and idle CPU of the game against an empty Raylib-cs window")
        {
            appArgs, runs, settle, idle, threads, noPublish, output,
        };
        command.SetAction(result =>
        {
            var folder = result.GetValue(output)!.FullName;
            var rounds = result.GetValue(runs);
            var settleSeconds = result.GetValue(settle);
            var idleSeconds = result.GetValue(idle);
            // A settle time of zero is allowed, but an idle time of zero is not, as there would be
            // no span over which to count CPU time.
            if (rounds < 1 || settleSeconds < 0 || idleSeconds <= 0)
            {
                Console.Error.WriteLine("--runs must be at least 1, --settle at least 0 and --idle more than 0");
                return 2;
            }
            var environment = new Dictionary<string, string>();
            // The variable is set only when the option was given; otherwise the dictionary stays
            // empty and the table's note says that the default thread count applies.
            if (result.GetValue(threads) is { } count)
            {
                environment["LP_NUM_THREADS"] = count.ToString(CultureInfo.InvariantCulture);
            }
            var settings = new PerfSettings(rounds, settleSeconds, idleSeconds, environment);
            return Run(result.GetValue(appArgs)!, settings, folder, !result.GetValue(noPublish));
        });
        return command;
    }

    private static int Run(string[] appArgs, PerfSettings settings, string folder, bool publish)
    {
        var appFolder = Path.Combine(folder, "app");
        var emptyFolder = Path.Combine(folder, "empty");
        if (publish)
        {
            var root = FindRepositoryRoot();
            if (root is null)
            {
                Console.Error.WriteLine("run the perf verb inside the repository (Heartline.slnx not found)");
                return 2;
            }
            // The second publish is not tried when the first one fails.
            if (!Publish(Path.Combine(root, "src", "Heartline", "Heartline.csproj"), appFolder)
                || !Publish(Path.Combine(root, "benchmarks", "Heartline.EmptyWindow", "Heartline.EmptyWindow.csproj"), emptyFolder))
            {
                return 1;
            }
        }
        var dataFolder = Path.Combine(folder, "data");
        // The empty window is put in first, so index 0 is the baseline in both the program list
        // and the measurements; the game's columns follow in the order of --app-args.
        var programs = new List<MeasuredProgram> { new(EMPTY_WINDOW_NAME, Path.Combine(emptyFolder, "Heartline.EmptyWindow"), []) };
        foreach (var flags in appArgs)
        {
            // Splits at spaces and knows no quoting, so a flag value cannot contain a space.
            // "--scene FrameworkCheck" becomes two arguments, followed by --data-dir and its
            // folder.
            var arguments = flags.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();
            arguments.AddRange(["--data-dir", dataFolder]);
            programs.Add(new MeasuredProgram($"`{flags}`", Path.Combine(appFolder, "Heartline"), arguments));
        }
        // Returns at the first missing executable, before a screen is started. With --no-publish
        // this is what catches a folder that was never filled.
        foreach (var program in programs.Where(p => !File.Exists(p.FileName)))
        {
            Console.Error.WriteLine($"{program.FileName} does not exist (run without --no-publish)");
            return 1;
        }

        // The using declaration disposes of the screen on each way out of the method, and the
        // failure must be looked at before the screen is used.
        using var screen = VirtualScreen.Start(out var failure);
        if (failure is not null)
        {
            Console.Error.WriteLine(failure);
            return 1;
        }
        // One list per program, at the same index as in programs; PerfTable receives the names and
        // the lists in that shared order.
        var measurements = programs.Select(_ => new List<RunMeasurement>()).ToArray();
        for (var round = 1; round <= settings.Runs; round++)
        {
            // Each round runs every program once before the next round begins. Two programs and
            // five rounds give ten runs, alternating between the two, so a slow spell of the
            // machine touches both.
            for (var i = 0; i < programs.Count; i++)
            {
                var measured = ProgramRun.Measure(programs[i], screen, settings);
                measurements[i].Add(measured);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"round {round}/{settings.Runs} {programs[i].Name}: first frame {measured.FirstFrameMilliseconds?.ToString("F0", CultureInfo.InvariantCulture) ?? "none"} ms, "
                    + $"peak {measured.PeakResidentMegabytes:F0} MB, {measured.CpuSecondsPerMinute:F1} CPU s/min"));
            }
        }
        var threadsNote = settings.Environment.TryGetValue("LP_NUM_THREADS", out var threads) ? $"LP_NUM_THREADS={threads}" : "llvmpipe default threads";
        Console.WriteLine();
        Console.WriteLine($"{Environment.ProcessorCount} cores, {settings.SettleSeconds:F0} s settle + {settings.IdleSeconds:F0} s idle per run");
        Console.WriteLine();
        Console.Write(PerfTable.Write(programs.Select(p => p.Name).ToList(), measurements, threadsNote));
        // A run without a first frame makes the verb fail, but only after the table is printed, so
        // the other figures are not lost.
        return measurements.Any(m => m.Any(r => r.FirstFrameMilliseconds is null)) ? 1 : 0;
    }

    private static bool Publish(string project, string folder)
    {
        Console.WriteLine($"publishing {Path.GetFileNameWithoutExtension(project)} (Release) to {folder}");
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false };
        // Each entry is passed as an argument of its own, so a project path or folder with spaces
        // needs no quoting.
        foreach (var argument in new[] { "publish", project, "-c", "Release", "-o", folder, "--nologo", "-v", "quiet" })
        {
            start.ArgumentList.Add(argument);
        }
        using var process = Process.Start(start)!;
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            Console.Error.WriteLine($"dotnet publish {project} failed");
            return false;
        }
        return true;
    }

    /// <summary>
    /// Climbs from the current directory to the first folder that holds the solution file, so the
    /// verb also works from a subfolder. Parent is null at the root of the drive, which ends the
    /// loop and gives null.
    /// </summary>
    private static string? FindRepositoryRoot()
    {
        for (var folder = new DirectoryInfo(Environment.CurrentDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Heartline.slnx")))
            {
                return folder.FullName;
            }
        }
        return null;
    }
}
