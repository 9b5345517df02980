/*
 * Checks how InputScript reads text, without a host or a player. Whole events are compared for a
 * script that uses each gesture, the README's sample is parsed so that it stays valid, and
 * malformed lines must give the expected message with their line number. The last test goes
 * through Load to check that a failed read gives the same exception type.
 */
using System.Numerics;
using Heartline.Replay;

namespace Heartline.Desktop.Tests.Replay;

public sealed class InputScriptTests
{
    [Fact]
    public void ReadsEveryGestureWithCommentsBlankLinesAndWindowsLineEnds()
    {
        var script = InputScript.Parse(
            "# title\r\n0.50 down 540 960 # held\r\n0.60 move 560 900\r\n\r\n0.70 up\r\n1.00 tap 540 960\r\n2.00 swipe 540 1200 540 600 0.2\r\n2.5 swipe 0 0 1080 1920\r\n3.00 key back\r\n",
            "input.txt");

        Assert.Equal(
            [
                new InputScriptEvent(0.5, InputScriptEvent.EventKind.Down, new Vector2(540, 960), new Vector2(540, 960), 0, 2),
                new InputScriptEvent(0.6, InputScriptEvent.EventKind.Move, new Vector2(560, 900), new Vector2(560, 900), 0, 3),
                new InputScriptEvent(0.7, InputScriptEvent.EventKind.Up, default, default, 0, 5),
                new InputScriptEvent(1.0, InputScriptEvent.EventKind.Tap, new Vector2(540, 960), new Vector2(540, 960), 0, 6),
                new InputScriptEvent(2.0, InputScriptEvent.EventKind.Swipe, new Vector2(540, 1200), new Vector2(540, 600), 0.2, 7),
                new InputScriptEvent(2.5, InputScriptEvent.EventKind.Swipe, Vector2.Zero, new Vector2(1080, 1920), InputScript.DEFAULT_SWIPE_SECONDS, 8),
                new InputScriptEvent(3.0, InputScriptEvent.EventKind.Back, default, default, 0, 9),
            ],
            script.Events);
    }

    [Fact]
    public void TheReadmeExampleParses()
    {
        var readme = File.ReadAllText(Path.Combine(RepoPaths.Root, "README.md"));
        // The search includes the sample's first comment line, so another text block in the README
        // is not taken by mistake.
        var start = readme.IndexOf("```text\n# time action arguments", StringComparison.Ordinal);
        Assert.True(start >= 0, "the README's input example is gone");
        // Takes the text from the line after the opening fence up to the closing one. Searching
        // from start + 3 skips the opening backticks, which would otherwise be found as the end.
        var body = readme[(readme.IndexOf('\n', start) + 1)..readme.IndexOf("```", start + 3, StringComparison.Ordinal)];

        var script = InputScript.Parse(body, "README.md");

        // Compares the kinds in order; times and positions in the README can change freely as long
        // as they parse.
        Assert.Equal(
            [InputScriptEvent.EventKind.Down, InputScriptEvent.EventKind.Move, InputScriptEvent.EventKind.Up, InputScriptEvent.EventKind.Tap,
                InputScriptEvent.EventKind.Swipe, InputScriptEvent.EventKind.Back],
            script.Events.Select(e => e.Kind));
    }

    [Theory]
    [InlineData("soon tap 1 1", "s:1: 'soon' is not a time in seconds")]
    [InlineData("-1 tap 1 1", "s:1: '-1' is not a time in seconds")]
    [InlineData("1.0", "s:1: missing action after the time")]
    [InlineData("1.0 jump", "s:1: unknown action 'jump'")]
    [InlineData("1.0 tap 540", "s:1: expected 'tap X Y'")]
    [InlineData("1.0 up 3 4", "s:1: expected 'up'")]
    [InlineData("1.0 tap 540,5 960", "s:1: '540,5 960' is not a position")]
    [InlineData("1.0 tap 1081 960", "s:1: position 1081 960 is outside the 1080 x 1920 canvas")]
    [InlineData("1.0 tap 10 NaN", "s:1: '10 NaN' is not a position")]
    [InlineData("1.0 swipe 1 2 3", "s:1: expected 'swipe X1 Y1 X2 Y2 [SECONDS]'")]
    [InlineData("1.0 swipe 1 2 3 4 0", "s:1: '0' is not a positive swipe duration")]
    [InlineData("1.0 key home", "s:1: unknown key 'home' (only 'back')")]
    [InlineData("# fine\n2.0 tap 1 1\n1.0 tap 1 1", "s:3: time 1 is before the previous line's 2")]
    public void MalformedLineIsReportedWithItsNumber(string text, string expected)
    {
        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse(text, "s"));

        Assert.StartsWith(expected, error.Message);
    }

    [Fact]
    public void UnreadableFileIsAnInputScriptError()
    {
        // The random folder does not exist, so the read throws a DirectoryNotFoundException, which
        // is an IOException and is therefore turned into the script's own exception.
        var error = Assert.Throws<InputScriptException>(() => InputScript.Load(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "none.txt")));

        Assert.StartsWith("cannot read input file ", error.Message);
    }
}
