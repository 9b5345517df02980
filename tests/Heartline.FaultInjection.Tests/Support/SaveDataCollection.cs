namespace Heartline.FaultInjection.Tests.Support;

/// <summary>Tests that use the static save record run in this collection, one at a time.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class SaveDataCollection
{
    public const string NAME = "SaveData";
}
