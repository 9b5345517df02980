namespace Heartline.Engine.Platform;

/// <summary>Keeps every line in memory, for tests that assert on what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> m_lines = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => m_lines;

    /// <summary>Lines below this level are neither formatted nor kept (everything by default).</summary>
    public LogLevel MinimumLevel { get; init; } = LogLevel.Debug;

    public IEnumerable<string> Errors => m_lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Write(LogLevel level, string message)
    {
        lock (m_lines)
        {
            m_lines.Add((level, message));
        }
    }
}
