namespace Heartline.FaultInjection.Tests.Support;

/// <summary>One damaged copy of the shipped script: what was done, to which line (0-based), and the route whose
/// start leads to that line.</summary>
public sealed record ScriptMutant(int Number, string Kind, int Line, string Route, string Text)
{
    public override string ToString() => $"mutant {Number} ({Kind} at line {Line + 1}, route {Route})";
}
