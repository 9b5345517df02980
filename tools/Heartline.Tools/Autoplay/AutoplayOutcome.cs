namespace Heartline.Tools.Autoplay;

/// <summary>How a run ended, with the process exit code of each.</summary>
public enum AutoplayOutcome
{
    RouteExit = 0,
    Stalled = 1,
    BadArguments = 2,
    Threw = 3,
}
