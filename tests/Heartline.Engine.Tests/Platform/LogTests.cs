/*
 * Checks the log from three sides: messages nobody takes are not formatted, the player's log file
 * escapes control characters and stays bounded, and a component failing every frame does not flood
 * it. The file tests write straight to a FileLogSink in a temp folder and read the files after the
 * sink is disposed. The others go through a test host, with a probe that counts its ToString calls
 * or a component that throws in Update.
 */
using Heartline.Engine.Core;
using Heartline.Engine.Platform;
using Heartline.Engine.Tests.Support;

namespace Heartline.Engine.Tests.Platform;

public sealed class LogTests : IDisposable
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("heartline-log-").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    [Fact]
    public void LinesBelowEverySinksLevelAreNotFormatted()
    {
        using var host = TestHost.Create();
        var probe = new FormatProbe();

        // The probe is passed inside an interpolated string, so its ToString would run here if the
        // message were built before the level was checked.
        Log.Debug($"frame {probe}");
        Assert.Equal(0, probe.Formatted);

        // The player's log takes info lines.
        Log.Info($"frame {probe}");
        Assert.Equal(1, probe.Formatted);
    }

    [Fact]
    public void ThePlayersLogTakesInfoAndAboveAndEscapesControlBytes()
    {
        var path = Path.Combine(m_folder, "player.log");
        using (var sink = new FileLogSink(path))
        {
            sink.Write(LogLevel.Debug, "hidden");
            sink.Write(LogLevel.Info, "shown");
            sink.Write(LogLevel.Error, "bad name \u001b[31mred\u0000\r");
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("[info] shown", lines[0], StringComparison.Ordinal);
        // Only the control characters are replaced: the printable "[31m" after the escape stays,
        // and the escaped carriage return cannot break the entry into two lines.
        Assert.EndsWith("[error] bad name \\x1b[31mred\\x00\\x0d", lines[1], StringComparison.Ordinal);
    }

    [Fact]
    public void ThePlayersLogRotatesOnceSoItStaysBounded()
    {
        var path = Path.Combine(m_folder, "player.log");
        const int maxBytes = 4096;
        using (var sink = new FileLogSink(path, maxBytes: maxBytes))
        {
            // Each message has 23 characters, so 2000 of them make at least 46,000 bytes, more
            // than eleven times the limit. The log must therefore rotate many times and still
            // leave just one old file.
            for (var i = 0; i < 2000; i++)
            {
                sink.Write(LogLevel.Info, $"line {i:D4} of a long run");
            }
        }

        Assert.InRange(new FileInfo(path).Length, 1, maxBytes);
        // The lower bound shows that the file was at least half full when it was rotated.
        Assert.InRange(new FileInfo(path + ".1").Length, maxBytes / 2, maxBytes);
        Assert.Equal(["player.log", "player.log.1"], Directory.GetFiles(m_folder).Select(Path.GetFileName).Order());
        // The newest lines are in the current file, the ones just before them in the rotated one.
        Assert.EndsWith("line 1999 of a long run", File.ReadAllLines(path)[^1], StringComparison.Ordinal);
        var last = File.ReadAllLines(path + ".1")[^1];
        var first = File.ReadAllLines(path)[0];
        // Consecutive numbers across the two files show that no line is lost or doubled at a
        // rotation.
        Assert.Equal(LineNumber(last) + 1, LineNumber(first));
    }

    [Fact]
    public void AComponentThatFailsTheSameWayEveryFrameIsLoggedOnceThenCounted()
    {
        var log = new MemoryLogSink();
        using var host = TestHost.Create(log);
        new GameObject("Broken").AddComponent<Thrower>();
        new GameObject("Other").AddComponent<Thrower>();

        host.StepFrames(1000);

        var broken = log.Errors.Where(e => e.Contains("'Broken'", StringComparison.Ordinal)).ToList();
        Assert.Equal(4, broken.Count);
        Assert.Contains(nameof(Thrower.Update), broken[0], StringComparison.Ordinal);
        // Failures 1, 10, 100 and 1000 are logged, which makes four lines in 1000 frames. The
        // count is the sixth word from the end of a repeat line, so rewording that message means
        // changing this index.
        Assert.Equal(["10", "100", "1000"], broken.Skip(1).Select(e => e.Split(' ')[^6]));
        Assert.All(broken.Skip(1), e => Assert.DoesNotContain("\n", e, StringComparison.Ordinal));
        // Failures are counted for each component, not each type: both objects carry a Thrower and
        // both get their four lines.
        Assert.Equal(4, log.Errors.Count(e => e.Contains("'Other'", StringComparison.Ordinal)));
    }

    private static int LineNumber(string line) => int.Parse(line.Split(' ')[^5]);

    private sealed class FormatProbe
    {
        public int Formatted { get; private set; }

        public override string ToString()
        {
            Formatted++;
            return "probe";
        }
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("broken on purpose");
    }
}
