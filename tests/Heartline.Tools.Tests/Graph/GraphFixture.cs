using Heartline.Tools.Graph;
using Heartline.Tools.Story;

namespace Heartline.Tools.Tests.Graph;

/// <summary>A small story with every shape the graph draws: a fork, a question that does not fork, a route branch,
/// the double-tap switch, a branch into two routes, a route written before the one that leads to it, and endings.</summary>
public static class GraphFixture
{
    public const string SCRIPT = """
        variable::ANSWER=0
        variable::TRUST=0
        ::ROUTE_A
        >>PlaySoundEffect(SE_RAIN)
        >>PlayVoice(A_001,0.5,1.0,"一","Tom & <Jerry> say hello.","一","一")
        >>PlayVoice(A_002,0.5,1.0,"二","Second line.","二","二")
        >>PlayActionYesNo(A_003,0,1.0,ANSWER,1,0,"三","Are you there?","三","三")
        >>BranchLabel(ANSWER==1){Q1_YES,Q1_NO}
        ::Q1_YES
        >>AddFlag(TRUST,1)
        >>PlayVoice(A_004,0.5,1.0,"四","Good.","四","四")
        >>GoToLabel(Q1_END)
        ::Q1_NO
        >>PlayVoice(A_005,0.5,1.0,"五","Pity.","五","五")
        >>GoToLabel(Q1_END)
        ::Q1_END
        >>StartMultipleTapChangeRouteD
        >>PlayActionTapWait(2){SE_TAP}
        >>PlayActionYesNo(A_006,0,1.0,ANSWER,1,0,"六","Tell me the truth?","六","六")
        >>BranchRoot(ANSWER,1,ROUTE_D)
        >>BranchLabel(TRUST>0){ROUTE_B,A_ALONE}
        ::A_ALONE
        >>PlayVoice(A_007,0.5,1.0,"七","Alone then.","七","七")
        >>RouteExit(A,1)
        ::ROUTE_D
        >>PlayActionCrackScreen()
        >>PlayVoice(D_001,0.5,1.0,"八","The truth.","八","八")
        >>RouteExit(D,0)
        ::ROUTE_B
        >>PlayActionPopup(SCENARIO_POPUP_OFFLINE)
        >>PlayVoice(B_001,0.5,1.0,"九","Offline.","九","九")
        >>RouteExit(B,1)
        """;

    public static StoryGraph Graph(string script = SCRIPT) => StoryGraphBuilder.Build(StoryScript.Parse(script));
}
