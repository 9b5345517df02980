namespace Heartline.FaultInjection.Tests.Support;

/// <summary>How many faults each test injects: a short form by default (CI), the full figures with
/// HEARTLINE_FAULTS=full (the README's numbers).</summary>
public static class FaultScale
{
    public static bool IsFull { get; } = string.Equals(Environment.GetEnvironmentVariable("HEARTLINE_FAULTS"), "full", StringComparison.OrdinalIgnoreCase);

    public static int Kills => IsFull ? 1000 : 40;

    public static int GeneratedSaveTexts => IsFull ? 10_000 : 1_000;

    /// <summary>Every how many lengths a real record is cut (1: at every length).</summary>
    public static int TruncationStride => IsFull ? 1 : 97;

    public static int ScriptMutants => IsFull ? 10_000 : 600;

    public static int PlayedMutants => IsFull ? 10_000 : 120;
}
