/*
 * Runs damaged scripts through two readers of the script, the scenario loader and the linter, and
 * fails on an exception or a hang. Both tests hand their mutants to BoundedRun, which times each
 * one on a worker thread, and pass the result to Report for the figures and assertions. The loader
 * needs a live world, built by LoaderWorld on that worker thread; the linter works on plain text
 * and content files and needs none.
 */
using Heartline.Engine.Core;
using Heartline.Engine.Hosting;
using Heartline.Engine.Platform;
using Heartline.FaultInjection.Tests.Support;
using Heartline.Game.Framework;
using Heartline.Game.Scenario;
using Heartline.Tools.Lint;
using Heartline.Tools.Story;

namespace Heartline.FaultInjection.Tests;

/// <summary>
/// Damaged copies of the shipped script through the loader (<see cref="ScenarioManager.LoadScenarioFile"/>, from the
/// route the damage lies on) and through the linter: no exception and no hang, each input bounded in time.
/// </summary>
[Collection(SaveDataCollection.NAME)]
public sealed class ScriptMutantTests
{
    /// <summary>
    /// Real time for a single mutant, not for the whole list.
    /// </summary>
    private static readonly TimeSpan s_bound = TimeSpan.FromSeconds(10);

    private readonly ITestOutputHelper m_output;

    public ScriptMutantTests(ITestOutputHelper output) => m_output = output;

    [Fact]
    public void TheLoaderTakesEveryMutantWithoutAnExceptionOrAHang()
    {
        var mutants = ScriptMutants.Make(ShippedContent.Script, FaultScale.ScriptMutants, 11).ToList();
        var content = new MutantContent();
        var log = new ExceptionLog();
        HeadlessHost? host = null;

        var result = BoundedRun.Run(mutants, () => new Disposables(host = LoaderWorld(content, log), content), mutant =>
        {
            content.Use(mutant.Text);
            // The instance exists because LoaderWorld created it. Route and scenario save data are
            // set before the player is made, so the load starts from this mutant's route and not
            // from the last one's progress.
            SceneManager.Instance!.m_routeLabel = mutant.Route;
            LocalSaveData.ResetScenarioSaveData();
            var player = new GameObject("ScenarioManager").AddComponent<ScenarioManager>();
            player.Initialization();
            player.LoadScenarioFile("ScenarioScript");
            // The player is destroyed and one frame stepped before the next mutant makes its own.
            GameObject.Destroy(player.GameObject);
            host!.Step();
        }, s_bound);

        Report("loader", result, log);
    }

    [Fact]
    public void TheLinterTakesEveryMutantWithoutAnExceptionOrAHang()
    {
        var mutants = ScriptMutants.Make(ShippedContent.Script, FaultScale.ScriptMutants, 12).ToList();
        var files = new ContentFiles(ShippedContent.Root);
        // Files and labels come from the shipped content and are read once for all mutants;
        // findings made while reading the labels are dropped.
        var labels = LocalizedLabels.Read(files, new List<Finding>());
        var log = new ExceptionLog();

        var result = BoundedRun.Run(mutants, () => new NoContext(), mutant =>
        {
            // A new list for each mutant. Its contents are not checked, since a damaged script may
            // well give findings; only an exception or a hang counts.
            var findings = new List<Finding>();
            ScriptLinter.Check(StoryScript.Parse(mutant.Text), files, labels, findings);
        }, s_bound);

        Report("linter", result, log);
    }

    private static HeadlessHost LoaderWorld(MutantContent content, ExceptionLog log)
    {
        var host = new HeadlessHost(new HostOptions
        {
            ContentRoot = content.Root,
            DataDir = content.DataDir,
            Clock = new DateTime(2026, 5, 4, 21, 30, 0),
            Language = "English",
            Prefs = new ListingStore(),
            ExtraLog = log,
            ConsoleLogLevel = LogLevel.Error + 1,
            Setup = Game.GameSetup.Register,
        });
        // The world is made current before the save data and scene manager are set up in it. The
        // new SaveData replaces whatever an earlier test left in the static field.
        host.World.MakeCurrent();
        LocalSaveData.m_data = new SaveData();
        LocalSaveData.Load();
        SceneManager.CreateInstance(true);
        return host;
    }

    /// <summary>
    /// Both tests must make FaultScale.ScriptMutants mutants, as the last assertion compares
    /// against that number. Figures are written first, so they appear for a failing run as well.
    /// </summary>
    private void Report(string what, BoundedRunResult<ScriptMutant> result, ExceptionLog log)
    {
        Figures.Report(m_output, $"script mutants through the {what}: {result.Completed} of {FaultScale.ScriptMutants} run, "
            + $"{result.Exceptions.Count} exceptions thrown, {log.Count} caught by the engine, hang: {(result.Hang is null ? "none" : result.Hang)}, "
            + $"longest {result.Longest.TotalMilliseconds:0} ms, all {result.Total.TotalSeconds:0.0} s");
        Assert.Null(result.Hang);
        Assert.True(result.Exceptions.Count == 0, string.Join("\n", result.Exceptions.Take(5).Select(e => $"{e.Input}: {e.Error}")));
        Assert.True(log.Count == 0, string.Join("\n", log.First));
        Assert.Equal(FaultScale.ScriptMutants, result.Completed);
    }
}
