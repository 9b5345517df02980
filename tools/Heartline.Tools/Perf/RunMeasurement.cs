namespace Heartline.Tools.Perf;

/// <summary>What one run of one program gave: milliseconds from process start to the first frame that is not
/// black (null when none came), peak resident memory in MB and CPU seconds per minute while idling.</summary>
public sealed record RunMeasurement(double? FirstFrameMilliseconds, double PeakResidentMegabytes, double CpuSecondsPerMinute);
