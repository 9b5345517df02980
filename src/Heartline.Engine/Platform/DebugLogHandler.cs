/*
 * An interpolated string passed to Log.Debug becomes a constructor call followed by the appends,
 * which are skipped, with their arguments left unevaluated, when isEnabled comes back false;
 * Log.Debug then checks IsEnabled before taking the text.
 */
using System.Runtime.CompilerServices;

namespace Heartline.Engine.Platform;

/// <summary>Builds a debug line from an interpolated string only when the log takes debug lines.</summary>
[InterpolatedStringHandler]
public ref struct DebugLogHandler
{
    private DefaultInterpolatedStringHandler m_builder;

    public DebugLogHandler(int literalLength, int formattedCount, out bool isEnabled)
    {
        IsEnabled = isEnabled = Log.IsEnabled(LogLevel.Debug);
        // When disabled, the builder stays default and rents no buffer.
        m_builder = isEnabled ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    public bool IsEnabled { get; }

    public void AppendLiteral(string value) => m_builder.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => m_builder.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => m_builder.AppendFormatted(value, format);

    public void AppendFormatted<T>(T value, int alignment) => m_builder.AppendFormatted(value, alignment);

    public void AppendFormatted(ReadOnlySpan<char> value) => m_builder.AppendFormatted(value);

    public void AppendFormatted(string? value) => m_builder.AppendFormatted(value);

    /// <summary>
    /// Also returns the builder's pooled buffer, so it comes once, after the last append.
    /// </summary>
    internal string ToStringAndClear() => m_builder.ToStringAndClear();
}
