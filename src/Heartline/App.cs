/*
 * Turns the command line into a process exit code. Run parses the arguments, prepares the data
 * folder and passes the finished options to either the headless loop or the window loop. Both
 * build their host from HostOptionsFor, whose Setup callback registers the scenes and throws a
 * UsageException if the requested one is not among them. Such exceptions travel up to Run, which
 * prints the message and chooses the code, so the loops themselves need no handling for them.
 */
using System.CommandLine;
using Heartline.Checks;
using Heartline.Cli;
using Heartline.Engine.Core;
using Heartline.Engine.Hosting;
using Heartline.Engine.Raylib;
using Heartline.Engine.Raylib.Windowing;
using Heartline.Game;
using Heartline.Replay;

namespace Heartline;

/// <summary>The app: reads the flags, sets up the world (the game's scenes plus the engine check) and runs it
/// in a window or headless. Problems with the command line end in one line on standard error, never a trace.</summary>
public static class App
{
    public const int EXIT_OK = 0;
    public const int EXIT_FAILURE = 1;
    public const int EXIT_USAGE = 2;

    private const float NOMINAL_FRAME_SECONDS = 1f / 60f;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var commandLine = new AppCommandLine();
        // Serves as a marker: when parsing selects any other action, the user asked for something
        // the root command does not do itself, and that action is invoked below instead of the
        // game.
        commandLine.Root.SetAction(static _ => EXIT_OK);
        var result = commandLine.Root.Parse(args);
        if (result.Errors.Count == 0 && !ReferenceEquals(result.Action, commandLine.Root.Action))
        {
            // --help or --version
            return result.Invoke(new InvocationConfiguration { Output = output, Error = error });
        }
        try
        {
            var options = commandLine.ToOptions(result, AppContext.BaseDirectory, Environment.CurrentDirectory);
            // Has to happen before a host is built, because HostOptionsFor copies DataDir into the
            // host's options.
            options = options with { DataDir = DataFolder.Prepare(options.DataDir) };
            return options.Headless ? RunHeadless(options) : RunWindow(options, error);
        }
        catch (UsageException e)
        {
            error.WriteLine(e.Message);
            return EXIT_USAGE;
        }
        catch (DataFolderException e)
        {
            error.WriteLine(e.Message);
            return EXIT_FAILURE;
        }
    }

    /// <summary>The game's set-up plus the engine and audio check scenes; refuses an unknown first scene before anything opens.</summary>
    internal static void Setup(World world, string firstScene)
    {
        GameSetup.Register(world);
        EngineCheckScene.Register(world);
        AudioCheckScene.Register(world);
        FrameworkCheckScene.Register(world);
        ActionsCheckScene.Register(world);
        ViewCheckScene.Register(world);
        // Must stay after every Register call, since a scene registered later would be refused
        // here and missing from the listed names.
        if (!world.Scenes.Contains(firstScene))
        {
            var names = world.Scenes.Names.Order(StringComparer.Ordinal);
            throw new UsageException($"Unknown scene '{firstScene}'. Registered scenes: {string.Join(", ", names)}");
        }
    }

    /// <summary>Refuses an unknown first scene before the window opens, so the message names the scene even on a
    /// machine without a display. The check builds the world headless and drops it.</summary>
    private static void CheckScene(AppOptions options)
    {
        // Preferences live in memory and the console level is one above Error, so the throwaway
        // world neither uses the stored preferences nor repeats messages of the real start.
        using var probe = new HeadlessHost(HostOptionsFor(options, NOMINAL_FRAME_SECONDS) with
        {
            Prefs = new Engine.Storage.MemoryPreferenceStore(),
            ConsoleLogLevel = Engine.Platform.LogLevel.Error + 1,
        });
    }

    /// <summary>
    /// A null fixedDeltaTime is passed on as it is; only the window run can do so, as headless runs
    /// fall back to 1/60 s.
    /// </summary>
    private static HostOptions HostOptionsFor(AppOptions options, float? fixedDeltaTime) => new()
    {
        ContentRoot = options.ContentRoot,
        DataDir = options.DataDir,
        FixedDeltaTime = fixedDeltaTime,
        Seed = options.Seed,
        Clock = options.Clock,
        Language = options.Language,
        Setup = world => Setup(world, options.Scene),
    };

    private static int RunHeadless(AppOptions options)
    {
        using var host = new HeadlessHost(HostOptionsFor(options, options.FixedDeltaTime ?? NOMINAL_FRAME_SECONDS));
        host.LoadScene(options.Scene);
        var player = options.Input is null ? null : new InputScriptPlayer(options.Input, host.Input, host.DeltaTime);
        // Without a frame limit the pattern fails to match and only QuitRequested ends the loop.
        // With a limit of 3, frames 0, 1 and 2 are stepped; with 0, none is.
        for (var frames = 0; !(options.Frames is { } max && frames >= max) && !host.World.QuitRequested; frames++)
        {
            // Scripted input is fed in before the step, so that the step already sees it.
            player?.Advance(host.World.TimeSinceStart, host.Device.ScreenWidth, host.Device.ScreenHeight);
            host.Step();
        }
        return EXIT_OK;
    }

    private static int RunWindow(AppOptions options, TextWriter error)
    {
        CheckScene(options);
        var window = new WindowOptions
        {
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            MaxFrames = options.Frames,
            ScriptedPointer = options.Input is not null,
            RememberState = !options.WindowSizeGiven,
        };
        RaylibHost host;
        try
        {
            // Only construction is guarded, so an InvalidOperationException from a running scene
            // is not reported as a failure to open the window.
            host = new RaylibHost(HostOptionsFor(options, options.FixedDeltaTime), window);
        }
        catch (InvalidOperationException e)
        {
            error.WriteLine(e.Message);
            return EXIT_FAILURE;
        }
        using (host)
        {
            host.LoadScene(options.Scene);
            if (options.Input is not null)
            {
                // The player needs a definite step, so it gets 1/60 s even when the host was given
                // none.
                var player = new InputScriptPlayer(options.Input, host.Input, options.FixedDeltaTime ?? NOMINAL_FRAME_SECONDS);
                host.FrameStarting = () => player.Advance(host.World.TimeSinceStart, host.Viewport.Width, host.Viewport.Height);
            }
            host.Run();
            // Taken after the run but inside the using block, while the host still exists; a
            // failed save turns a completed run into EXIT_FAILURE.
            if (options.ScreenshotPath is { } path && !host.SaveScreenshot(path))
            {
                error.WriteLine($"could not write the screenshot {path}");
                return EXIT_FAILURE;
            }
        }
        return EXIT_OK;
    }
}
