using System.Text.Json;
using Heartline.Engine.Storage;
using Heartline.Game.Framework;

namespace Heartline.Desktop.Tests.Cli;

/// <summary>The app's own save record is process-wide: these runs go one at a time, apart from other tests.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class WholeAppRunCollection
{
    public const string NAME = "Whole app runs";
}

/// <summary>
/// A new player's first two runs of the real app (headless, scripted touches, one data folder): the first goes
/// title -> start production -> story at route A and clears the first-launch flag; the second goes title -> menu ->
/// scenario list -> continue and picks the story up where the first left it.
/// </summary>
[Collection(WholeAppRunCollection.NAME)]
public sealed class NewPlayerRunTests : IDisposable
{
    private readonly TempFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    [Fact]
    public void TheFirstRunStartsTheStoryAndTheSecondContinuesItFromTheMenu()
    {
        Run("first.txt", 1500, "3.0 tap 540 960   # the title's prompt");
        var first = Stored();
        Assert.False(first.m_isFristLaunch);
        Assert.True(first.m_nowScenarioIndex > 0, "the story did not start");
        Assert.NotEmpty(first.m_listReadingRateFilename);

        Run("second.txt", 1300,
            "1.5 tap 540 960    # the title's prompt",
            "10.5 tap 540 540   # menu: Story",
            "11.5 tap 540 400   # scenario list: Continue");
        var second = Stored();
        Assert.False(second.m_isFristLaunch);
        Assert.True(second.m_nowScenarioIndex > first.m_nowScenarioIndex,
            $"the story went from line {first.m_nowScenarioIndex} to {second.m_nowScenarioIndex}: not continued");
        Assert.True(second.m_listReadingRateFilename.Count > first.m_listReadingRateFilename.Count);
    }

    private void Run(string name, int frames, params string[] gestures)
    {
        var input = m_folder.File(name);
        File.WriteAllLines(input, gestures);
        var run = AppRun.Start("--headless", "--frames", frames.ToString(), "--input", input, "--language", "English",
            "--data-dir", m_folder.Path, "--content", RepoPaths.Content);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
    }

    private static readonly JsonSerializerOptions s_fields = new() { IncludeFields = true };

    private SaveData Stored() =>
        JsonSerializer.Deserialize<SaveData>(new FilePreferenceStore(m_folder.Path).GetString(LocalSaveData.PREFS_KEY)!, s_fields)!;
}
