namespace Heartline.FaultInjection.Tests.Support;

/// <summary>Writes a test's figures (faults injected, exceptions seen) to the test output and to standard output,
/// where `dotnet test --logger "console;verbosity=detailed"` shows them.</summary>
public static class Figures
{
    public static void Report(ITestOutputHelper output, string line)
    {
        output.WriteLine(line);
        Console.Out.WriteLine("[faults] " + line);
    }
}
