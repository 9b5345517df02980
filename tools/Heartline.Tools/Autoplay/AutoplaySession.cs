/*
 * Runs one route in two phases: Run builds the host, loads the game scene and checks the route,
 * then Play loops frame by frame until something ends the run. Control also comes back through
 * OnCommandRun, which the scenario player raises while commands run; it prints the command and
 * sets the fields Play tests after each step, namely the time of the last command and the route
 * that ended. Every exit from that loop goes through Finish, which prints the closing line. Call
 * Run once, then Dispose.
 */
using System.Globalization;
using System.Text;
using Heartline.Engine.Hosting;
using Heartline.Engine.Platform;
using Heartline.Engine.Scenes;
using Heartline.Engine.Storage;
using Heartline.Game;
using Heartline.Game.Framework;
using Heartline.Game.Scenario;
using Heartline.Game.Title;
using Heartline.Engine.Core;

namespace Heartline.Tools.Autoplay;

/// <summary>
/// Plays the real game scene headless from the start of one route, feeding the player's gestures only through the
/// input layer, and writes one line per command the player runs (index, name, voice file, flags changed) and a
/// last line with the route that ended, or where it stopped, and the simulated play time.
/// </summary>
public sealed class AutoplaySession : IDisposable
{
    /// <summary>Game time an ending may take before the run counts as stalled.</summary>
    private const double ENDING_STALL_SECONDS = 300;

    private readonly AutoplayOptions m_options;
    private readonly TextWriter m_output;
    /// <summary>
    /// A fresh folder for each session, so the game's data from one run does not reach the next. It
    /// is made at construction, so Dispose is needed even when Run is never called.
    /// </summary>
    private readonly string m_dataDir = Directory.CreateTempSubdirectory("heartline-autoplay-").FullName;
    private readonly ExceptionWatch m_exceptions = new();
    /// <summary>
    /// Flag values as last reported, kept apart from the player's own dictionary so that changes
    /// can be found by comparison.
    /// </summary>
    private readonly Dictionary<string, int> m_flags = new(StringComparer.Ordinal);
    private readonly List<IAutoplayDriver> m_drivers;
    private HeadlessHost? m_host;
    private AutoplayContext? m_context;
    /// <summary>
    /// Starts at 0, so a story that never runs a command stalls once StallSeconds have passed from
    /// the start.
    /// </summary>
    private double m_lastCommandAt;
    /// <summary>
    /// Null until RouteExit runs. An empty string also counts as ended, so tests must compare with
    /// null.
    /// </summary>
    private string? m_endedRoute;
    private double? m_endingFrom;

    public AutoplaySession(AutoplayOptions options, TextWriter output)
    {
        m_options = options;
        m_output = output;
        m_drivers = AutoplayDrivers.Create(options);
    }

    public AutoplayOutcome Run()
    {
        m_host = new HeadlessHost(new HostOptions
        {
            ContentRoot = m_options.ContentRoot,
            DataDir = m_dataDir,
            FixedDeltaTime = m_options.FixedDeltaTime,
            Seed = m_options.Seed,
            Language = m_options.Language,
            Prefs = new MemoryPreferenceStore(),
            ExtraLog = m_exceptions,
            ConsoleLogLevel = LogLevel.Error,
            Setup = GameSetup.Register,
        });
        // The world is made current first, then the save data is reset and the route label set,
        // all before LoadScene, so the scene comes up with them in place.
        m_host.World.MakeCurrent();
        LocalSaveData.m_data = new SaveData();
        LocalSaveData.Load();
        LocalSaveData.ResetScenarioSaveData();
        SceneManager.CreateInstance(true).m_routeLabel = m_options.Route;
        m_host.LoadScene(DefineSceneName.SCENE_GAME);
        m_context = new AutoplayContext(m_host, m_options);
        m_host.StepUntil(() => ScenarioManager.Instance is { CommandCount: > 0 }, 10);
        var player = ScenarioManager.Instance;
        // Route "B" needs the label "ROUTE_B". A player that has not appeared by the end of the
        // wait is reported in the same way.
        if (player is null || !player.m_dictionaryLabel.ContainsKey("ROUTE_" + m_options.Route))
        {
            m_output.WriteLine($"route {m_options.Route} is not in the script");
            return AutoplayOutcome.BadArguments;
        }
        // Takes the starting values as the baseline; without it the first command would list every
        // flag as changed.
        foreach (var (name, value) in player.m_dictionaryFlag)
        {
            m_flags[name] = value;
        }
        // Subscribed only after m_context and the baseline are set, because the handler reads
        // both.
        player.CommandRun += OnCommandRun;
        return Play(player);
    }

    /// <summary>
    /// The host goes first, so it is closed before its data folder is deleted. An IOException from
    /// the deletion is swallowed, which leaves the folder behind but keeps the run's result.
    /// </summary>
    public void Dispose()
    {
        m_host?.Dispose();
        try
        {
            Directory.Delete(m_dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Advances the game one frame per pass and tests the ways to end in a fixed order: an
    /// exception first, then the ending after RouteExit, then a scene change, then silence. Leaving
    /// the game scene is success after RouteExit but Stalled before it, so the ended-route test
    /// must stay ahead of the scene test.
    /// </summary>
    private AutoplayOutcome Play(ScenarioManager player)
    {
        var context = m_context!;
        while (true)
        {
            // Drivers act before the step, so the gestures they queue are there for the frame
            // about to run.
            foreach (var driver in m_drivers)
            {
                driver.Update(context);
            }
            m_host!.Step();
            context.Time += m_options.FixedDeltaTime;
            if (m_exceptions.First is { } failure)
            {
                return Finish(player, AutoplayOutcome.Threw, "threw: " + FirstLine(failure));
            }
            if (m_endedRoute is not null)
            {
                // The run goes on through the ending until it has handed over to the next scene.
                m_endingFrom ??= context.Time;
                var ending = GameEnding.Instance;
                if (SceneLoader.ActiveScene != DefineSceneName.SCENE_GAME || ending is null || !EngineObject.IsAlive(ending))
                {
                    return Finish(player, AutoplayOutcome.RouteExit,
                        $"route {m_endedRoute} ended, its ending played in {FormatTime(context.Time - m_endingFrom.Value)} and handed over to {SceneLoader.ActiveScene}");
                }
                if (context.Time - m_endingFrom.Value >= ENDING_STALL_SECONDS)
                {
                    return Finish(player, AutoplayOutcome.Stalled, $"route {m_endedRoute} ended but its ending did not hand over within {FormatTime(ENDING_STALL_SECONDS)}");
                }
                // Skips the checks below: no more commands are expected during the ending, which
                // has its own time limit.
                continue;
            }
            if (SceneLoader.ActiveScene != DefineSceneName.SCENE_GAME)
            {
                return Finish(player, AutoplayOutcome.Stalled, $"left the game scene for {SceneLoader.ActiveScene} without reaching RouteExit");
            }
            if (context.Time - m_lastCommandAt >= m_options.StallSeconds)
            {
                return Finish(player, AutoplayOutcome.Stalled, "stalled: no command for " + FormatTime(m_options.StallSeconds));
            }
        }
    }

    private AutoplayOutcome Finish(ScenarioManager player, AutoplayOutcome outcome, string how)
    {
        // A finished route needs no position; other outcomes name the command the player stands
        // at, to show where the story stopped.
        var where = outcome == AutoplayOutcome.RouteExit ? string.Empty
            : $" at command {player.m_scenarioIndex} ({Describe(player.GetCommand(player.m_scenarioIndex))})";
        m_output.WriteLine($"{how}{where} after {FormatTime(m_context!.Time)} of play ({m_host!.World.FrameCount} frames)");
        return outcome;
    }

    /// <summary>
    /// Runs inside Step, before Play adds the frame time, so a command is stamped with the time at
    /// which its frame began.
    /// </summary>
    private void OnCommandRun(int index, string name)
    {
        var player = ScenarioManager.Instance!;
        var line = player.GetCommand(index) ?? string.Empty;
        m_lastCommandAt = m_context!.Time;
        var text = new StringBuilder();
        // For a label the name is only the prefix, so the whole line is printed instead. The index
        // is padded to four places to keep columns aligned.
        text.Append(index.ToString(CultureInfo.InvariantCulture).PadLeft(4)).Append("  ")
            .Append(name == ScenarioLineRules.LABEL_PREFIX ? line : name);
        if (VoiceFile(line) is { } voice)
        {
            text.Append("  ").Append(voice);
        }
        AppendChangedFlags(player, text);
        m_output.WriteLine(text.ToString());
        if (name == "RouteExit")
        {
            // The route is the second argument of the command. With fewer arguments it becomes
            // empty, which still starts the ending phase.
            var arguments = ScenarioLineRules.CutArguments(ScenarioLineRules.RemoveSpaces(line), ">>RouteExit(");
            m_endedRoute = arguments.Length > 1 ? arguments[1] : string.Empty;
        }
    }

    /// <summary>
    /// Appends the flags that are new or differ from the last report, as "  a=1, b=2", and stores
    /// their values so that each change is printed once.
    /// </summary>
    private void AppendChangedFlags(ScenarioManager player, StringBuilder text)
    {
        var first = true;
        foreach (var (name, value) in player.m_dictionaryFlag)
        {
            if (m_flags.TryGetValue(name, out var before) && before == value)
            {
                continue;
            }
            text.Append(first ? "  " : ", ").Append(name).Append('=').Append(value.ToString(CultureInfo.InvariantCulture));
            first = false;
            m_flags[name] = value;
        }
    }

    private static string? VoiceFile(string line) =>
        line.StartsWith(ScenarioLineRules.PLAY_VOICE, StringComparison.Ordinal)
            ? ScenarioLineRules.GetVoiceFilename(line, ScenarioLineRules.PLAY_VOICE)
            : line.StartsWith(ScenarioLineRules.PLAY_ACTION_YES_NO, StringComparison.Ordinal)
                ? ScenarioLineRules.GetVoiceFilename(line, ScenarioLineRules.PLAY_ACTION_YES_NO)
                : null;

    private static string Describe(string? line) =>
        line is null ? "past the last line" : ScenarioLineRules.IsLabel(line) ? line : ScenarioLineRules.GetCommandName(line) ?? line;

    /// <summary>
    /// Cuts a logged exception down to its message line, leaving out the stack trace; TrimEnd drops
    /// a carriage return.
    /// </summary>
    private static string FirstLine(string text) => text.Split('\n', 2)[0].TrimEnd();

    /// <summary>
    /// Minutes, seconds and tenths, with further digits cut off: 75.25 becomes "1:15.2".
    /// </summary>
    private static string FormatTime(double seconds) =>
        TimeSpan.FromSeconds(seconds).ToString(@"m\:ss\.f", CultureInfo.InvariantCulture);

    /// <summary>Remembers the first exception the engine caught and logged (a component or frame task that threw).</summary>
    private sealed class ExceptionWatch : ILogSink
    {
        public string? First { get; private set; }

        public void Write(LogLevel level, string message)
        {
            // Keeps the first match only, since later errors are often consequences of it. Error
            // messages without the word "Exception" do not end the run.
            if (level == LogLevel.Error && First is null && message.Contains("Exception", StringComparison.Ordinal))
            {
                First = message;
            }
        }
    }
}
