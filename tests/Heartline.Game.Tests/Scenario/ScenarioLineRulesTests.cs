/*
 * Pins the text rules for reading scenario script lines, from raw text to command names, labels,
 * flag declarations, voice files and texts. Lines are first cleaned and filtered by ReadLines or
 * ReadCommandLines; the other helpers each take one line and pull a piece out of it. Many cases
 * fix what happens on odd input, because existing scripts and saved command positions depend on
 * the exact result.
 */
using Heartline.Game.Framework;
using Heartline.Game.Scenario;

namespace Heartline.Game.Tests.Scenario;

public class ScenarioLineRulesTests
{
    /// <summary>
    /// A comment starts at the first "//" even inside quotes, so the last case loses the rest of
    /// its texts. Tabs and carriage returns go everywhere in the line, but spaces stay, which is
    /// why the first case keeps two.
    /// </summary>
    [Theory]
    [InlineData("  // only a comment", "  ")]
    [InlineData(">>SetFlag(A,1)//note", ">>SetFlag(A,1)")]
    [InlineData("\t>>WaitFrame(1)\r", ">>WaitFrame(1)")]
    [InlineData("// comment", "")]
    [InlineData(">>PlayVoice(v,0,1,\"あ\t\",\"a\",\"b // cut\",\"c\")", ">>PlayVoice(v,0,1,\"あ\",\"a\",\"b ")]
    public void CleanLineCutsCommentsAndDeletesTabsAndCarriageReturns(string raw, string expected) =>
        Assert.Equal(expected, ScenarioLineRules.CleanLine(raw));

    [Fact]
    public void ReadLinesKeepsDeclarationsFlaggedAndNumbersFileLines()
    {
        var lines = ScenarioLineRules.ReadLines("variable::A=1\r\n// c\n\n::ROUTE_A\r\n\t\n>>RouteExit(A,1)");

        Assert.Equal(
            [new ScenarioLine("variable::A=1", 1, true), new ScenarioLine("::ROUTE_A", 4, false),
             new ScenarioLine(">>RouteExit(A,1)", 6, false)],
            lines);
        // Declarations are left out here, so they do not shift the positions of the commands after
        // them.
        Assert.Equal(["::ROUTE_A", ">>RouteExit(A,1)"], ScenarioLineRules.ReadCommandLines("variable::A=1\n::ROUTE_A\n>>RouteExit(A,1)"));
    }

    /// <summary>
    /// Splitting at the arrows and parentheses leaves whatever precedes "&gt;&gt;" as the first
    /// piece, so a leading space does no harm. Text without any separator has no second piece and
    /// gives null.
    /// </summary>
    [Theory]
    [InlineData(">>PlayVoice(v,0,1,\"a\")", "PlayVoice")]
    [InlineData(">>StartMultipleTapChangeRouteD", "StartMultipleTapChangeRouteD")]
    [InlineData(">>PlayActionCrackScreen()", "PlayActionCrackScreen")]
    [InlineData(" >>SetFlag(A,1)", "SetFlag")]
    [InlineData("  ", null)]
    [InlineData("just text", null)]
    public void CommandNameIsTheSecondPieceAtArrowsAndParentheses(string line, string? expected) =>
        Assert.Equal(expected, ScenarioLineRules.GetCommandName(line));

    /// <summary>
    /// A sign is allowed and the name may contain spaces. When the value is missing or no integer,
    /// the result is false, but the name is still returned, with 0 as value.
    /// </summary>
    [Theory]
    [InlineData("variable::FLAG_A=0", "FLAG_A", 0, true)]
    [InlineData("variable::My Flag=-12", "My Flag", -12, true)]
    [InlineData("variable::B=+7", "B", 7, true)]
    [InlineData("variable::C=x", "C", 0, false)]
    [InlineData("variable::D", "D", 0, false)]
    public void DeclarationsAreReadAsNameAndInteger(string line, string name, int value, bool ok)
    {
        Assert.Equal(ok, ScenarioLineRules.TryParseDeclaration(line, out var readName, out var readValue));
        Assert.Equal(name, readName);
        Assert.Equal(value, readValue);
    }

    /// <summary>
    /// The name ends at a second "::", while the route id only loses the markers:
    /// "::ROUTE_E1::note" is named ROUTE_E1 but has the id "E1note".
    /// </summary>
    [Theory]
    [InlineData("::ROUTE_B", "ROUTE_B", true, "B")]
    [InlineData("::ROUTE_E1::note", "ROUTE_E1", true, "E1note")]
    [InlineData("::Q1_YES", "Q1_YES", false, "")]
    public void LabelNamesAndRouteIds(string line, string name, bool isRoute, string routeId)
    {
        Assert.Equal(name, ScenarioLineRules.GetLabelName(line));
        Assert.Equal(isRoute, ScenarioLineRules.IsRouteLabel(line));
        // The id is only asked for on route labels, as it has no meaning for others such as
        // Q1_YES.
        if (isRoute)
        {
            Assert.Equal(routeId, ScenarioLineRules.GetRouteId(line));
        }
    }

    [Fact]
    public void WrittenTextsKeepCommasWhileDisplayTextsDropThem()
    {
        // The English text holds a comma and a closing parenthesis, the characters that also
        // separate arguments. The written text keeps both; the display text loses both and reads
        // "Hi you". The Japanese text has the full-width "、", which is no separator and stays.
        const string line = ">>PlayVoice(v01,0.5,1.2,\"あ、い\",\"Hi, you)\",\"b\",\"c\")";

        var written = ScenarioLineRules.GetWrittenTexts(line)!;
        var shown = ScenarioLineRules.GetDisplayTexts(line, ScenarioLineRules.PLAY_VOICE, ScenarioLineRules.PLAY_VOICE_FIXED_ARGUMENTS);

        Assert.Equal("Hi, you)", written[LanguageType.English]);
        Assert.Equal("Hi you", shown[LanguageType.English]);
        foreach (var language in new[] { LanguageType.Japanese, LanguageType.Traditional, LanguageType.Simplification })
        {
            Assert.Equal(written[language], shown[language]);
        }
        Assert.Equal("v01", ScenarioLineRules.GetVoiceFilename(line, ScenarioLineRules.PLAY_VOICE));
    }

    [Fact]
    public void YesNoTextsFollowTheSixFixedArguments()
    {
        // The texts come after q1, 1, 0.8, ANSWER, 1 and 0, so the count of fixed arguments
        // decides where they begin. TEXT_LANGUAGES must keep the order in which scripts quote
        // them.
        const string line = ">>PlayActionYesNo(q1,1,0.8,ANSWER,1,0,\"はい?\",\"Yes?\",\"是?\",\"是吗?\")";

        var shown = ScenarioLineRules.GetDisplayTexts(line, ScenarioLineRules.PLAY_ACTION_YES_NO, ScenarioLineRules.PLAY_ACTION_YES_NO_FIXED_ARGUMENTS);

        Assert.Equal(["はい?", "Yes?", "是?", "是吗?"], ScenarioLineRules.TEXT_LANGUAGES.Select(l => shown[l]));
        Assert.Equal("q1", ScenarioLineRules.GetVoiceFilename(line, ScenarioLineRules.PLAY_ACTION_YES_NO));
    }

    [Fact]
    public void LineWithoutQuotesHasNoWrittenTexts()
    {
        Assert.Null(ScenarioLineRules.GetWrittenTexts(">>PlayVoice(v,0,1)"));
        // An empty file argument gives an empty string, whereas missing quotes above give null, so
        // callers have to tell the two apart.
        Assert.Equal(string.Empty, ScenarioLineRules.GetVoiceFilename(">>PlayVoice(,0,1,\"a\",\"b\",\"c\",\"d\")", ScenarioLineRules.PLAY_VOICE));
    }

    [Theory]
    [InlineData("0.5", 0.5f, true)]
    [InlineData("-2", -2f, true)]
    [InlineData("0,5", 0f, false)]
    public void RealsUseTheDotOnEveryLocale(string text, float value, bool ok)
    {
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        // German writes decimals with a comma, so parsing by the current culture would misread
        // "0.5" and accept "0,5". The latter must fail and leave 0.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            Assert.Equal(ok, ScenarioLineRules.TryParseReal(text, out var read));
            Assert.Equal(value, read);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }
}
