/*
 * Checks the script linter by starting from one small valid story and damaging it in a single
 * place per case. Lint writes the story into a temporary content folder with the clips, effects
 * and labels it needs, runs the linter and returns the findings. A test then looks for the
 * expected message among them. Because the undamaged story has no errors, an error in a damaged
 * one comes from the damage.
 */
using Heartline.Tools.Lint;

namespace Heartline.Tools.Tests.Lint;

public sealed class ScriptLinterTests
{
    // A small story that passes: one choice, a route switch, two routes that both exit.
    private const string VALID = """
        variable::FLAG_A=0
        ::ROUTE_A
        >>PlayVoice(A_001,0.5,1.0,"こんにちは","Hello there.","你好","你好")
        >>SetSunMoonFlag(FLAG_A,0,YES)
        >>PlayActionYesNo(A_002,0,1.0,FLAG_A,1,2,"いい？","Ready?","好嗎？","好吗？")
        >>BranchLabel(FLAG_A==1){Q1_YES,Q1_NO}
        ::Q1_YES
        >>GoToLabel(Q1_END)
        ::Q1_NO
        >>GoToLabel(Q1_END)
        ::Q1_END
        >>BranchRoot(FLAG_A,2,ROUTE_B)
        >>RouteExit(A,1)
        ::ROUTE_B
        >>PlayVoice(B_001,0,1.0,"さよなら","Goodbye.","再見","再见")
        >>RouteExit(B,0)
        """;

    [Fact]
    public void AValidStoryHasNoErrors()
    {
        var findings = Lint(VALID, routes: ["A", "B"]);

        // Only errors are ruled out; warnings about the valid story would not fail this test.
        Assert.DoesNotContain(findings, f => f.Severity == Severity.Error);
    }

    /// <summary>
    /// Each row gives the text to find, its replacement and a part of the expected message. Some
    /// rows include the start of the next line to pick one of several like places: "::Q1_NO"
    /// selects the first of the two jumps to Q1_END. Labels are judged by the letters they contain,
    /// so NOTE is refused for its NO and SEND for its END.
    /// </summary>
    [Theory]
    [InlineData(">>RouteExit(A,1)", "  ", "neither a label nor a command")]
    [InlineData("\"Hello there.\"", "\"Hello, there.\"", "ASCII ',' or ')'")]
    [InlineData(",\"你好\",\"你好\")\n>>SetSunMoonFlag", ",\"你好\")\n>>SetSunMoonFlag", "four quoted texts")]
    [InlineData("A_001,0.5,1.0", "A_001,0.5,1.0x", "heartbeat speed '1.0x' is not a number")]
    [InlineData("B_001,0,1.0", "B_001,x,1.0", "wait 'x' is not a number")]
    [InlineData("FLAG_A==1", "FLAG_B==1", "flag 'FLAG_B' is never declared")]
    [InlineData("FLAG_A==1", "FLAG_A==01", "plain decimal")]
    [InlineData("{Q1_YES,Q1_NO}", "{Q1_YES,Q9_NO}", "label 'Q9_NO', which does not exist")]
    [InlineData(">>GoToLabel(Q1_END)\n::Q1_NO", ">>GoToLabel(Q1_ENDX)\n::Q1_NO", "does not exist")]
    [InlineData("::ROUTE_B\n", "::ROUTE_B\n::ROUTE_B\n", "defined twice")]
    [InlineData(">>RouteExit(B,0)", ">>PlaySoundEffect(SE_RAIN)", "run off the end")]
    [InlineData(">>PlayActionYesNo", ">>WaitFrame(1)\n>>PlayActionYesNo", "directly followed by PlayActionYesNo")]
    [InlineData(">>BranchRoot(FLAG_A,2,ROUTE_B)", ">>WaitFrame(1)", "route B cannot be reached")]
    [InlineData("A_001", "SE_A001", "contains 'SE_'")]
    [InlineData("B_001", "B_404", "'Sounds/Voice/B_404' does not exist")]
    [InlineData(">>RouteExit(A,1)", ">>GoToLabel(NOTE)\n::NOTE\n>>RouteExit(A,1)", "contains YES or NO")]
    [InlineData(">>RouteExit(A,1)", ">>GoToLabel(SEND)\n::SEND\n>>RouteExit(A,1)", "contains END")]
    [InlineData(">>RouteExit(A,1)", ">>StartMultipleTapChangeRouteD\n>>RouteExit(A,1)", "without a ROUTE_D label")]
    [InlineData(">>RouteExit(A,1)", ">>PlayActionPopup(SCENARIO_POPUP_X)\n>>RouteExit(A,1)", "'SCENARIO_POPUP_X' is missing")]
    [InlineData(">>RouteExit(A,1)", ">>PlayActionTapWait(3){SE_TAP,A_404}\n>>RouteExit(A,1)", "'Sounds/Voice/A_404' does not exist")]
    [InlineData(">>RouteExit(A,1)", ">>WaitFrame(-3)\n>>RouteExit(A,1)", "a wait cannot be negative")]
    [InlineData("{Q1_YES,Q1_NO}", "{Q1_YES,Q1_NO", "the '{' or the closing '}' is missing")]
    [InlineData("{Q1_YES,Q1_NO}", "Q1_YES,Q1_NO}", "the '{' or the closing '}' is missing")]
    public void EachHazardIsReportedAsAnError(string find, string replace, string expected)
    {
        // Replace changes each match in the story, so a search text should occur once. Rows
        // containing \n also need this source file to have plain line feeds, since a raw string
        // keeps the line ends of its source.
        var script = VALID.Replace(find, replace, StringComparison.Ordinal);
        // Catches a row whose search text no longer occurs in the story, for instance after VALID
        // was edited; the row would otherwise be testing the undamaged story.
        Assert.NotEqual(VALID, script);

        var findings = Lint(script, routes: ["A", "B"]);

        // Other findings are allowed beside the expected one, because one change can cause
        // several, such as a lost branch that also cuts off a route.
        Assert.Contains(findings, f => f.Severity == Severity.Error && f.Message.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void AMissingLabelIsOneErrorAndTheRoutesItCutsOffOneNote()
    {
        // Route B is reached only through the branch root; its label is misspelt there.
        var script = VALID.Replace("2,ROUTE_B)", "2,ROUTE_BB)", StringComparison.Ordinal)
            + "\n::ROUTE_C\n>>RouteExit(C,1)\n";
        // Adds a second branch to the same missing label, so there are two faulty lines.
        script = script.Replace(">>BranchRoot(FLAG_A,2,ROUTE_BB)", ">>BranchRoot(FLAG_A,2,ROUTE_BB)\n>>BranchRoot(FLAG_A,3,ROUTE_BB)", StringComparison.Ordinal);

        var findings = Lint(script, routes: ["A", "B", "C"]);

        var errors = findings.Where(f => f.Severity == Severity.Error).ToList();
        // Each faulty line gets its own error, but the unreachable routes add none.
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.Contains("label 'ROUTE_BB', which does not exist", e.Message, StringComparison.Ordinal));
        // Route B is cut off by the misspelling, and nothing jumps to the added route C. Both must
        // share one warning that also names the missing label, instead of giving an error each.
        var note = Assert.Single(findings, f => f.Severity == Severity.Warning);
        Assert.Contains("route(s) B, C cannot be reached from route A", note.Message, StringComparison.Ordinal);
        Assert.Contains("ROUTE_BB", note.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ATextOf150UnitsIsReported()
    {
        // The English text of B_001 becomes exactly 150 letters, the length at which the report
        // must appear.
        var script = VALID.Replace("Goodbye.", new string('a', 150), StringComparison.Ordinal);

        var findings = Lint(script, routes: ["A", "B"]);

        Assert.Contains(findings, f => f.Message.Contains("150 units long", StringComparison.Ordinal));
    }

    [Fact]
    public void FindingsNameTheFileLine()
    {
        var findings = Lint(VALID.Replace("B_001", "B_404", StringComparison.Ordinal), routes: ["A", "B"]);

        var finding = Assert.Single(findings, f => f.Message.Contains("B_404", StringComparison.Ordinal));
        Assert.Equal("Texts/ScenarioScript.txt:15: error: voice clip 'Sounds/Voice/B_404' does not exist", finding.ToString());
    }

    /// <summary>Lints the script in a content folder holding every clip and label the story names.</summary>
    private static List<Finding> Lint(string script, string[] routes)
    {
        var root = Directory.CreateTempSubdirectory("heartline-lint-").FullName;
        Directory.CreateDirectory(Path.Combine(root, "Texts"));
        Directory.CreateDirectory(Path.Combine(root, "Sounds", "Voice"));
        Directory.CreateDirectory(Path.Combine(root, "Sounds", "SE"));
        Directory.CreateDirectory(Path.Combine(root, "MasterDatas"));
        File.WriteAllText(Path.Combine(root, "Texts", "ScenarioScript.txt"), script);
        // SE_A001 exists so that the row about names containing 'SE_' does not also fail for a
        // missing clip. A_404 and B_404 must stay absent, as other rows rely on that.
        foreach (var voice in new[] { "A_001", "A_002", "B_001", "SE_A001" })
        {
            File.WriteAllBytes(Path.Combine(root, "Sounds", "Voice", voice + ".ogg"), []);
        }
        File.WriteAllBytes(Path.Combine(root, "Sounds", "SE", "SE_TAP.ogg"), []);
        File.WriteAllBytes(Path.Combine(root, "Sounds", "SE", "SE_RAIN.ogg"), []);
        // Each route gets the two ending labels, with all four languages filled in.
        // SCENARIO_POPUP_X is not among them, which its row depends on. Doubled braces give single
        // ones in an interpolated string.
        var labels = routes.SelectMany(r => new[] { $"ENDING_ROUTE_{r}_SERIF", $"ENDING_ROUTE_{r}_NAME" })
            .Select(l => $"{{\"m_label\":\"{l}\",\"m_japaneseText\":\"j\",\"m_englishText\":\"e\",\"m_traditionalText\":\"t\",\"m_simplificationText\":\"s\"}}");
        File.WriteAllText(Path.Combine(root, "MasterDatas", "MasterDataLocalizeText.json"),
            $"{{\"m_listLocalizeText\":[{string.Join(",", labels)}]}}");
        try
        {
            var findings = new List<Finding>();
            var files = new ContentFiles(root);
            // The linter gets the parsed script directly, while clips and labels are looked up in
            // the folder. Label findings go into the same list, so a broken label table would show
            // up in each test.
            Heartline.Tools.Lint.ScriptLinter.Check(Story.StoryScript.Parse(script), files,
                LocalizedLabels.Read(files, findings), findings, routes);
            return findings;
        }
        finally
        {
            // The findings are already in memory, so the folder can go before the caller looks at
            // them, and it goes even when the linter throws.
            Directory.Delete(root, recursive: true);
        }
    }
}
