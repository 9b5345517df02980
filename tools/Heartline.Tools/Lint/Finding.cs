namespace Heartline.Tools.Lint;

/// <summary>One problem found in the content, printed as "FILE:LINE: error|warning: message".</summary>
public sealed record Finding(string File, int Line, Severity Severity, string Message)
{
    public override string ToString() =>
        $"{File}:{Line}: {(Severity == Severity.Error ? "error" : "warning")}: {Message}";
}
