namespace Heartline.Game.Tests.Support;

/// <summary>Tests that read or write the static save record run in this collection, one at a time.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class LocalSaveDataCollection
{
    public const string NAME = "LocalSaveData";
}
