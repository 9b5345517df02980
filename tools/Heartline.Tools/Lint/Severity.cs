/*
 * Grades a lint finding: Warning is 0, the default, below Error.
 */
namespace Heartline.Tools.Lint;

public enum Severity
{
    Warning,
    Error,
}
