/*
 * Checks which resource paths are accepted and how the loader behaves on missing, escaping,
 * prefetched and broken resources. The loading tests build a small content folder on disk, start a
 * test host over it with an in-memory log, and count the error lines as well as looking at the
 * returned values. A failed load gives null and a log entry, not an exception.
 */
using Heartline.Engine.Content;
using Heartline.Engine.Platform;
using Heartline.Engine.Tests.Support;

namespace Heartline.Engine.Tests.Content;

public sealed class ResourceLoaderTests
{
    [Theory]
    [InlineData("Texts/ScenarioScript", true)]
    [InlineData("Sounds/SE/SE_001", true)]
    [InlineData("../secret", false)]
    [InlineData("Texts/../../etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("C:/Windows/win", false)]
    [InlineData("Texts\\..\\x", false)]
    [InlineData("Texts//x", false)]
    [InlineData("Texts/./x", false)]
    [InlineData("", false)]
    [InlineData("a\0b", false)]
    public void OnlyPathsInsideTheContentRootAreAccepted(string path, bool safe)
    {
        Assert.Equal(safe, ResourcePath.IsSafe(path));
    }

    [Fact]
    public void AMissingOrEscapingResourceGivesNullAndOneLogLine()
    {
        var root = TestTemp.Create("content-");
        Directory.CreateDirectory(Path.Combine(root, "Texts"));
        File.WriteAllText(Path.Combine(root, "Texts", "Hello.txt"), "hi");
        // This file really exists next to the root, so a null for "../outside" cannot be put down
        // to a missing file.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(root)!, "outside.txt"), "secret");
        var log = new MemoryLogSink();
        using var host = TestHost.Create(log, root);
        var loader = host.World.Services.Resources;

        Assert.Equal("hi", loader.Load<TextAsset>("Texts/Hello")?.Text);
        Assert.Null(loader.Load<TextAsset>("Texts/Missing"));
        Assert.Null(loader.Load<TextAsset>("../outside"));

        // One error each for "Texts/Missing" and "../outside"; the successful load adds none.
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void APrefetchedResourceLoadsOnceAndAFailedPrefetchStillReportsAtLoad()
    {
        var root = TestTemp.Create("content-");
        Directory.CreateDirectory(Path.Combine(root, "Texts"));
        File.WriteAllText(Path.Combine(root, "Texts", "Hello.txt"), "hi");
        File.WriteAllText(Path.Combine(root, "Texts", "Broken.bin"), "x");
        var log = new MemoryLogSink();
        using var host = TestHost.Create(log, root);
        var loader = host.World.Services.Resources;
        var reads = 0;
        loader.RegisterLoader<Counted>([".txt"], (full, _) =>
        {
            // Counts atomically, so the number holds even if the callback runs on another thread.
            Interlocked.Increment(ref reads);
            return new Counted(File.ReadAllText(full));
        });
        loader.RegisterLoader<Failing>([".bin"], (_, _) => throw new InvalidDataException("bad bytes"));

        loader.Prefetch<Counted>("Texts/Hello");
        loader.Prefetch<Failing>("Texts/Broken");
        // Prefetching a missing path must not throw; nothing loads it afterwards.
        loader.Prefetch<Counted>("Texts/Missing");

        Assert.Equal("hi", loader.Load<Counted>("Texts/Hello")?.Text);
        Assert.Same(loader.Load<Counted>("Texts/Hello"), loader.Load<Counted>("Texts/Hello"));
        // The prefetch and the three loads above share a single read of the file.
        Assert.Equal(1, reads);
        Assert.Null(loader.Load<Failing>("Texts/Broken"));
        Assert.Single(log.Errors, e => e.Contains("bad bytes"));
    }

    private sealed record Counted(string Text);

    private sealed record Failing;
}
