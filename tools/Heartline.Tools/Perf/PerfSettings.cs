namespace Heartline.Tools.Perf;

/// <summary>How the programs are measured: rounds, seconds to settle after the first frame, seconds of idle
/// CPU measured after that, and extra environment for both programs (LP_NUM_THREADS, say).</summary>
public sealed record PerfSettings(int Runs, double SettleSeconds, double IdleSeconds, IReadOnlyDictionary<string, string> Environment);
