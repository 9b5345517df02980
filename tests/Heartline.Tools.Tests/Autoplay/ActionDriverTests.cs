/*
 * Plays route D of the shipped content from start to finish with the mini-game set to be lost,
 * then reads the log that the session wrote to a StringWriter. The order of the log lines proves
 * the switch to route F.
 */
using Heartline.Tools.Autoplay;

namespace Heartline.Tools.Tests.Autoplay;

/// <summary>Runs alone: a session plays on the process's one save record, which another session in parallel would
/// overwrite.</summary>
[Collection(AutoplayRunCollection.NAME)]
public sealed class ActionDriverTests
{
    [Fact]
    public void ALostMiniGameSendsRouteDToRouteFAndTheRunEndsAfterTheEnding()
    {
        var output = new StringWriter();
        var options = new AutoplayOptions("D", [true, true], 0, ShippedContent.Root, 0, "English") { MiniGame = AutoplayMiniGame.Lose };
        using var session = new AutoplaySession(options, output);

        var outcome = session.Run();

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd()).ToList();
        Assert.Equal(AutoplayOutcome.RouteExit, outcome);
        var game = lines.FindIndex(l => l.Contains("PlayActionMiniGame", StringComparison.Ordinal));
        // FindIndex gives -1 when nothing matches, and Skip(-1) would then search the whole log,
        // so this check must come before the searches below.
        Assert.True(game >= 0, "no mini-game");
        Assert.Contains(lines.Skip(game), l => l.EndsWith("::ROUTE_F", StringComparison.Ordinal));
        // Route F opens with its crack screen.
        Assert.Contains(lines.Skip(game), l => l.Contains("PlayActionCrackScreen", StringComparison.Ordinal));
        // The summary is the last line and names F, the route the run ended on, not D where it
        // began.
        Assert.Matches(@"^route F ended, its ending played in 1:\d\d\.\d and handed over to Title after", lines[^1]);
    }
}
