/*
 * Runs autoplay sessions on the shipped content and checks their outcome and log, and separately
 * checks how the list of yes and no answers is parsed. FindContent supplies the content folder
 * that both session tests need.
 */
using Heartline.Tools.Autoplay;

namespace Heartline.Tools.Tests.Autoplay;

public sealed class AutoplayTests
{
    [Fact]
    public void AShippedRoutePlaysToItsEndWithALinePerCommand()
    {
        var output = new StringWriter();
        using var session = new AutoplaySession(new AutoplayOptions("F", [], 0, FindContent(), 0, "English"), output);

        var outcome = session.Run();

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(AutoplayOutcome.RouteExit, outcome);
        // The log closes with the RouteExit command on the line before last and the summary on the
        // last one, so both are read from the end.
        Assert.Matches(@"^route F ended\b.* after \d+:\d\d\.\d of play \(\d+ frames\)$", lines[^1].TrimEnd());
        Assert.Matches(@"^\s*\d+  RouteExit$", lines[^2].TrimEnd());
        Assert.Contains(lines, l => l.Contains("PlayVoice  F_", StringComparison.Ordinal));
    }

    [Fact]
    public void ARouteThatIsNotInTheScriptIsRefused()
    {
        var output = new StringWriter();
        using var session = new AutoplaySession(new AutoplayOptions("Z", [], 0, FindContent(), 0, "English"), output);

        // An unknown route comes back as an outcome of Run; neither the constructor nor Run may
        // throw.
        Assert.Equal(AutoplayOutcome.BadArguments, session.Run());
    }

    /// <summary>
    /// Empty text is valid and means no answers. Spaces and case are ignored, and Y and n do for
    /// yes and no. On a bad word parsing fails but keeps the answers before it, so "yes,maybe"
    /// gives false with one true.
    /// </summary>
    [Theory]
    [InlineData("", true, new bool[0])]
    [InlineData("yes,no, Y ,n", true, new[] { true, false, true, false })]
    [InlineData("yes,maybe", false, new[] { true })]
    public void AnswersAreYesAndNoSeparatedByCommas(string text, bool valid, bool[] expected)
    {
        Assert.Equal(valid, AutoplayCommand.TryParseAnswers(text, out var answers));
        Assert.Equal(expected, answers);
    }

    /// <summary>
    /// Climbs from the test binaries towards the drive's root and takes the first content folder
    /// that holds the script, so the tests do not depend on the working directory.
    /// </summary>
    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(content, "Texts", "ScenarioScript.txt")))
            {
                return content;
            }
        }
        throw new DirectoryNotFoundException("content not found above the test binaries");
    }
}
