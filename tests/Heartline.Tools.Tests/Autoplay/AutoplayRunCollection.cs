namespace Heartline.Tools.Tests.Autoplay;

/// <summary>Long autoplay runs that must not share the save record with another run: they run alone, after the rest.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class AutoplayRunCollection
{
    public const string NAME = "AutoplayRun";
}
