/*
 * Plays damaged scripts through the game scene and fails on a thrown exception, a logged engine
 * failure or a hang. BoundedRun builds the host on its worker thread through GameWorld, then for
 * each mutant the test swaps in the script, resets the save state, loads the scene and steps it
 * frame by frame with Gesture supplying input. The host, content, log and store are shared by all
 * mutants of the run, so the resets at the top of the body must come before the scene is loaded.
 */
using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.Hosting;
using Heartline.Engine.Platform;
using Heartline.Engine.UI;
using Heartline.FaultInjection.Tests.Support;
using Heartline.Game;
using Heartline.Game.Framework;

namespace Heartline.FaultInjection.Tests;

/// <summary>
/// The same damaged scripts played by the real game scene, headless, from the route the damage lies on, for a
/// bounded number of frames, with taps, swipes and double taps on the screen: no exception out of a frame, none
/// caught by the engine, no frame that hangs.
/// </summary>
[Collection(SaveDataCollection.NAME)]
public sealed class PlayedMutantTests
{
    /// <summary>
    /// At 0.05 s a frame, 400 frames make 20 s of game time for each mutant.
    /// </summary>
    public const int FRAMES = 400;
    public const float FRAME_SECONDS = 0.05f;

    /// <summary>
    /// Real time allowed for one mutant, all its frames together; it is not tied to the game time
    /// those frames cover.
    /// </summary>
    private static readonly TimeSpan s_bound = TimeSpan.FromSeconds(20);

    private readonly ITestOutputHelper m_output;

    public PlayedMutantTests(ITestOutputHelper output) => m_output = output;

    [Fact]
    public void TheGameScenePlaysEveryMutantWithoutAnExceptionOrAHang()
    {
        var count = FaultScale.PlayedMutants;
        var mutants = ScriptMutants.Make(ShippedContent.Script, count, 11).ToList();
        var content = new MutantContent();
        var log = new ExceptionLog();
        var store = new ListingStore();
        HeadlessHost? host = null;
        long frames = 0;
        long commands = 0;

        // The host is assigned inside the set-up callback because a world belongs to the thread
        // that made it; Disposables then disposes the host before the content it was given.
        var result = BoundedRun.Run(mutants, () => new Disposables(host = GameWorld(content, log, store), content), mutant =>
        {
            content.Use(mutant.Text);
            // Store and static record are both emptied before Load, so no progress from the
            // previous mutant is read back.
            store.Clear();
            LocalSaveData.m_data = new SaveData();
            LocalSaveData.Load();
            SceneManager.CreateInstance(true).m_routeLabel = mutant.Route;
            host!.LoadScene(DefineSceneName.SCENE_GAME);
            // Seeding with the mutant's own number repeats the same draws for it, whichever
            // mutants ran before.
            var random = new Random(mutant.Number);
            Game.Scenario.ScenarioManager? counted = null;
            for (var frame = 0; frame < FRAMES; frame++)
            {
                // The player may not exist in the first frames, so it is looked for until found;
                // counted then prevents a second subscription, which would count each command
                // twice.
                if (counted is null && Game.Scenario.ScenarioManager.Instance is { } player)
                {
                    counted = player;
                    player.CommandRun += (_, _) => commands++;
                }
                Gesture(host, random, frame);
                host.Step();
                frames++;
            }
        }, s_bound);

        Figures.Report(m_output, $"script mutants played by the game scene: {result.Completed} of {count} run for {FRAMES} frames of "
            + $"{FRAME_SECONDS} s ({frames} frames, {commands} script commands run), {result.Exceptions.Count} exceptions thrown, {log.Count} caught by the engine, "
            + $"hang: {(result.Hang is null ? "none" : result.Hang)}, longest {result.Longest.TotalMilliseconds:0} ms, all {result.Total.TotalSeconds:0.0} s");
        // The hang is checked first because it also leaves Completed short, and this assertion
        // names the input to blame.
        Assert.Null(result.Hang);
        Assert.True(result.Exceptions.Count == 0, string.Join("\n", result.Exceptions.Take(5).Select(e => $"{e.Input}: {e.Error}")));
        Assert.True(log.Count == 0, string.Join("\n", log.First));
        // Completed includes mutants that threw, so this checks that the whole list was run, not
        // that it ran cleanly.
        Assert.Equal(count, result.Completed);
    }

    /// <summary>Now and then a tap, a double tap (a groan) or a swipe up or down (an answer), somewhere on the screen.</summary>
    private static void Gesture(HeadlessHost host, Random random, int frame)
    {
        // Frames 0, 10, 20 and so on get a draw, 40 in a run of 400; a draw of 3 below matches no
        // case and leaves the frame without input.
        if (frame % 10 != 0)
        {
            return;
        }
        var at = new Vector2(random.Next(20, host.Device.ScreenWidth - 20), random.Next(300, host.Device.ScreenHeight - 20));
        switch (random.Next(4))
        {
            case 0:
                host.Input.Tap(at);
                break;
            case 1:
                host.Input.Tap(at);
                host.Input.Tap(at);
                break;
            case 2:
                host.Input.Down(at);
                // The swipe is longer than the margins, so it can end off the screen: from y 350,
                // a move of -400 ends at -50.
                host.Input.Move(at + new Vector2(0f, random.Next(2) == 0 ? 400f : -400f));
                host.Input.Up();
                break;
        }
    }

    private static HeadlessHost GameWorld(MutantContent content, ExceptionLog log, ListingStore store)
    {
        var host = new HeadlessHost(new HostOptions
        {
            ContentRoot = content.Root,
            DataDir = content.DataDir,
            FixedDeltaTime = FRAME_SECONDS,
            Clock = new DateTime(2026, 5, 4, 21, 30, 0),
            Language = "English",
            Prefs = store,
            ExtraLog = log,
            ConsoleLogLevel = LogLevel.Error + 1,
            Setup = world =>
            {
                GameSetup.Register(world);
                // Runs after GameSetup.Register, so only scenes it did not register get this bare
                // canvas, and a script that leaves for the menu or title has a scene to go to.
                foreach (var other in (string[])[DefineSceneName.SCENE_MENU, DefineSceneName.SCENE_TITLE])
                {
                    if (!world.Scenes.Contains(other))
                    {
                        world.Scenes.Register(other, _ => new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>());
                    }
                }
            },
        });
        host.World.MakeCurrent();
        return host;
    }
}
