namespace Heartline.Tools.Perf;

/// <summary>A program the perf verb starts: a column name, the executable and its arguments.</summary>
public sealed record MeasuredProgram(string Name, string FileName, IReadOnlyList<string> Arguments);
