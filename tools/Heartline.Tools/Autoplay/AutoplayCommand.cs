/*
 * Defines the options of a headless story run, checks the content folder and the answer list, and
 * packs the values into AutoplayOptions for an AutoplaySession that writes to the console. The
 * action returns the session's outcome cast to int, so the numbers in AutoplayOutcome are the
 * process exit codes. Bad input found here goes to the error stream and ends with BadArguments
 * before a session, and so a temporary data folder, is created.
 */
using System.CommandLine;

namespace Heartline.Tools.Autoplay;

/// <summary>The "autoplay" verb: plays one route of the story headless and reports each command.</summary>
public static class AutoplayCommand
{
    /// <summary>
    /// Feeds only the help text of --route. A value outside this list is still passed on, and the
    /// session turns it down if the script has no matching label.
    /// </summary>
    private static readonly string[] s_routes = ["A", "B", "C", "D", "E1", "F"];

    public static Command Create()
    {
        var route = new Option<string>("--route")
        {
            Description = "route to play from its start: " + string.Join(", ", s_routes),
            Required = true,
        };
        var answers = new Option<string>("--answers")
        {
            Description = "answers to the choices in order, comma-separated yes/no; a choice past the list (or with none given) is answered yes, the first branch",
            DefaultValueFactory = _ => string.Empty,
        };
        var groans = new Option<int>("--groans")
        {
            Description = "double taps for groans to make during voice lines once the route-D tap phase has begun (5 switch the story to route D)",
        };
        var miniGame = new Option<AutoplayMiniGame>("--minigame")
        {
            Description = "play the tap mini-game to win (every light tapped at its home) or to lose (three taps off it)",
            DefaultValueFactory = _ => AutoplayMiniGame.Win,
        };
        var content = new Option<DirectoryInfo>("--content")
        {
            Description = "content folder",
            DefaultValueFactory = _ => new DirectoryInfo("content"),
        };
        var seed = new Option<int>("--seed") { Description = "seed of the random source" };
        var language = new Option<string>("--language")
        {
            Description = "system language the game sees (Japanese, English, Traditional, Simplification or a culture name)",
            DefaultValueFactory = _ => "English",
        };
        var command = new Command("autoplay",
            "play a route of the story headless, one line per command, then the route that ended and the play time; "
            + "exit code 0 at RouteExit, 1 when the story stalls (no command for 10 minutes of game time) or leaves the game scene, "
            + "2 on bad arguments, 3 when the game throws")
        {
            route, answers, groans, miniGame, content, seed, language,
        };
        command.SetAction(result =>
        {
            var root = result.GetValue(content)!;
            if (!root.Exists)
            {
                Console.Error.WriteLine($"content folder '{root.FullName}' does not exist");
                return (int)AutoplayOutcome.BadArguments;
            }
            if (!TryParseAnswers(result.GetValue(answers)!, out var parsed))
            {
                Console.Error.WriteLine("--answers takes yes and no separated by commas");
                return (int)AutoplayOutcome.BadArguments;
            }
            // A negative --groans becomes 0, so the groan driver makes none.
            var options = new AutoplayOptions(result.GetValue(route)!, parsed, Math.Max(0, result.GetValue(groans)),
                root.FullName, result.GetValue(seed), result.GetValue(language)!)
            {
                MiniGame = result.GetValue(miniGame),
            };
            // The return value is computed before the session is disposed, so the host is shut
            // down and the temporary data folder deleted only after the run has ended.
            using var session = new AutoplaySession(options, Console.Out);
            return (int)session.Run();
        });
        return command;
    }

    /// <summary>
    /// Turns the comma-separated list into booleans, ignoring case and dropping blanks and empty
    /// pieces: "yes,,N" gives true, false. Empty text succeeds with an empty list, which leaves
    /// each choice to be answered yes. The first unknown word returns false, with the answers read
    /// before it still in the list, so callers must check the result first.
    /// </summary>
    public static bool TryParseAnswers(string text, out List<bool> answers)
    {
        answers = new List<bool>();
        foreach (var piece in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (piece.Equals("yes", StringComparison.OrdinalIgnoreCase) || piece.Equals("y", StringComparison.OrdinalIgnoreCase))
            {
                answers.Add(true);
            }
            else if (piece.Equals("no", StringComparison.OrdinalIgnoreCase) || piece.Equals("n", StringComparison.OrdinalIgnoreCase))
            {
                answers.Add(false);
            }
            else
            {
                return false;
            }
        }
        return true;
    }
}
