/*
 * Builds story graphs from the GraphFixture script, as it stands or with one text edit, and checks
 * the columns, nodes and links that come back. Each test builds its own graph, so the tests share
 * nothing but the script. The edits are plain string replacements: if the fixture's wording
 * changes and the search text no longer occurs, the unedited story is built instead.
 */
using Heartline.Tools.Graph;

namespace Heartline.Tools.Tests.Graph;

public sealed class StoryGraphBuilderTests
{
    [Fact]
    public void RoutesStandInTheirOrderWhateverTheFileOrder()
    {
        var graph = GraphFixture.Graph();

        Assert.Equal(["A", "B", "D"], graph.Columns.Select(c => c.RouteId));
        // The seven of route A are A_001 to A_007: five PlayVoice lines plus the two
        // PlayActionYesNo questions, which count as voice lines too.
        Assert.Equal([7, 1, 1], graph.Columns.Select(c => c.VoiceLines));
        Assert.All(graph.Columns, c => Assert.True(c.Reachable));
    }

    [Fact]
    public void OnlyAQuestionWhoseBranchOpensTwoLanesThatMeetIsAFork()
    {
        var graph = GraphFixture.Graph();

        // The second question is followed by a BranchRoot into another route, so it has no two
        // lanes that meet again and stays a plain choice.
        var fork = Assert.Single(graph.Forks());
        Assert.Equal("Q1", fork.Key);
        Assert.Equal("Are you there?", fork.Question);
        Assert.Equal(("yes", "no"), (fork.FirstAnswers, fork.SecondAnswers));
        Assert.Equal(["TRUST +1"], fork.First!.OfType<FlagNode>().Select(f => f.Text));
        Assert.Equal([1], fork.Second!.OfType<VoiceRunNode>().Select(r => r.Count));
        var plain = Assert.Single(graph.AllNodes().OfType<ChoiceNode>(), c => !c.IsFork);
        Assert.Equal("Tell me the truth?", plain.Question);
    }

    [Fact]
    public void VoiceLinesInARowBecomeOneRunCaptionedByTheFirst()
    {
        var first = GraphFixture.Graph().Columns[0].Nodes[0];

        // The run ends at two because the next command, A_003, is a question and gets a node of
        // its own.
        var run = Assert.IsType<VoiceRunNode>(first);
        Assert.Equal(2, run.Count);
        Assert.Equal("Tom & <Jerry> say hello.", run.Caption);
    }

    [Fact]
    public void JumpsBetweenRoutesAreArrowsToTheRouteStart()
    {
        var links = GraphFixture.Graph().Links;

        var crossing = links.Where(l => l.CrossesRoutes).Select(l => (l.FromRoute, l.ToRoute, l.Kind, l.ToNode)).ToList();
        // A null ToNode means that the arrow points at the route as a whole, not at a node inside
        // it.
        Assert.Equal(
            [
                ("A", "D", GraphLink.LinkKind.MultiTap, null),
                ("A", "D", GraphLink.LinkKind.Root, null),
                ("A", "B", GraphLink.LinkKind.Branch, null),
            ],
            crossing);
        Assert.Equal("TRUST > 0", links.Single(l => l.ToRoute == "B").Caption);
        // The other way of that branch is the next line, so it is the way on rather than an arrow.
        Assert.DoesNotContain(links, l => l.ToLabel == "A_ALONE");
    }

    [Fact]
    public void TheBadgesAndEndingsCarryWhatTheyMark()
    {
        var nodes = GraphFixture.Graph().AllNodes().ToList();

        Assert.Equal(
            [
                (BadgeNode.BadgeKind.MultiTap, "double taps armed"),
                (BadgeNode.BadgeKind.TapWait, "tap ×2"),
                (BadgeNode.BadgeKind.Popup, "pop-up OFFLINE"),
                (BadgeNode.BadgeKind.CrackScreen, "crack screen"),
            ],
            nodes.OfType<BadgeNode>().Select(b => (b.Kind, b.Text)));
        Assert.Equal([("A", false), ("B", false), ("D", true)], nodes.OfType<EndingNode>().Select(e => (e.Route, e.HeartStopped)));
    }

    [Fact]
    public void ARouteWithoutAnExitRunsOnIntoTheNextRouteInTheFile()
    {
        // ROUTE_B follows ROUTE_D in the script, so D runs on into B although the columns stand in
        // the order A, B, D.
        var graph = GraphFixture.Graph(GraphFixture.SCRIPT.Replace(">>RouteExit(D,0)", ">>WaitFrame(1)", StringComparison.Ordinal));

        var link = Assert.Single(graph.Links, l => l.Kind == GraphLink.LinkKind.FallThrough);
        Assert.Equal(("D", "B"), (link.FromRoute, link.ToRoute));
    }

    [Fact]
    public void ABranchWhoseAnswersAreSwappedShowsWhichLaneEachAnswerTakes()
    {
        // Yes now stores 0, so the test ANSWER==1 sends "no" down the first lane. The text 三 in
        // the search keeps the second question unchanged.
        var graph = GraphFixture.Graph(GraphFixture.SCRIPT.Replace("ANSWER,1,0,\"三\"", "ANSWER,0,1,\"三\"", StringComparison.Ordinal));

        var fork = Assert.Single(graph.Forks());
        Assert.Equal(("no", "yes"), (fork.FirstAnswers, fork.SecondAnswers));
    }

    [Fact]
    public void LinesNothingLeadsToAreMarkedUnreachable()
    {
        // The added line stands after an exit and has no label, so neither the flow nor a jump
        // gets to it.
        var graph = GraphFixture.Graph(GraphFixture.SCRIPT.Replace(">>RouteExit(A,1)", ">>RouteExit(A,1)\n>>PlayVoice(A_099,0,1.0,\"x\",\"Lost.\",\"x\",\"x\")", StringComparison.Ordinal));

        var lost = Assert.Single(graph.AllNodes().OfType<VoiceRunNode>(), r => r.Caption == "Lost.");
        Assert.False(lost.Reachable);
    }
}
