using System.Diagnostics;
using System.Text.Json;
using Heartline.Engine.Storage;
using Heartline.FaultInjection.SaveWriter;
using Heartline.FaultInjection.Tests.Support;
using Heartline.Game.Framework;

namespace Heartline.FaultInjection.Tests;

/// <summary>
/// A child process saves the largest record the game keeps, over and over through the game's own save path, and is
/// killed at random moments. After every kill the prefs.json left on disk must read back and hold the last record
/// the child confirmed or the one it was writing.
/// </summary>
public sealed class KillDuringSaveTests
{
    private readonly ITestOutputHelper m_output;

    public KillDuringSaveTests(ITestOutputHelper output) => m_output = output;

    [Fact]
    public void EveryKillLeavesTheLastOrThePreviousRecord()
    {
        using var folder = new TempFolder("kills");
        var child = Path.Combine(AppContext.BaseDirectory, "Heartline.FaultInjection.SaveWriter.dll");
        var random = new Random(20260504);
        var failures = new List<string>();
        var kills = FaultScale.Kills;
        long confirmedSaves = 0;
        var clock = Stopwatch.StartNew();
        for (var kill = 0; kill < kills; kill++)
        {
            var before = StoredIndex(folder.Path);
            var confirmed = RunAndKill(child, folder.Path, random.Next(0, 30), out var saves);
            confirmedSaves += saves;
            var outcome = Survivor(folder.Path, confirmed ?? before);
            if (outcome is not null)
            {
                failures.Add($"kill {kill}: {outcome}");
            }
        }

        Figures.Report(m_output, $"kills during saves: {kills} kills, {kills - failures.Count} left a readable last or previous record, "
            + $"{confirmedSaves} full records saved in all, {clock.Elapsed.TotalSeconds:0.0} s");
        Assert.True(failures.Count == 0, string.Join("\n", failures.Take(10)));
    }

    /// <summary>Null when the file holds the full record at <paramref name="confirmed"/> or the one after it.</summary>
    private static string? Survivor(string folder, int? confirmed)
    {
        if (Directory.GetFiles(folder, "*.unreadable").Length > 0)
        {
            return "the preference file was unreadable";
        }
        var text = new FilePreferenceStore(folder).GetString(LocalSaveData.PREFS_KEY);
        if (text is null)
        {
            return confirmed is null ? null : "no record";
        }
        SaveData? read;
        try
        {
            read = JsonSerializer.Deserialize(text, SaveDataJsonContext.Default.SaveData);
        }
        catch (JsonException e)
        {
            return "the record is unreadable: " + e.Message;
        }
        if (read is null)
        {
            return "the record is null";
        }
        var index = read.m_nowScenarioIndex;
        var expected = new SaveData();
        FullRecord.Fill(expected);
        expected.m_nowScenarioIndex = index;
        // Before its first save a child has only the default record of a first start (resume point 0) to leave.
        var isDefault = read.m_isFristLaunch && index == 0;
        if (!isDefault && LocalSaveData.Serialize(expected) != text)
        {
            return $"the record at {index} is not the full record";
        }
        var last = confirmed ?? 0;
        return index == last || index == last + 1 || (confirmed is null && isDefault) ? null : $"stored {index}, last confirmed {confirmed}";
    }

    private static int? StoredIndex(string folder)
    {
        var text = new FilePreferenceStore(folder).GetString(LocalSaveData.PREFS_KEY);
        return text is null ? null : JsonSerializer.Deserialize(text, SaveDataJsonContext.Default.SaveData)?.m_nowScenarioIndex;
    }

    /// <summary>Starts the child, lets it save for about <paramref name="delayMs"/> ms once ready, kills it, and returns
    /// the last resume point it confirmed (null for none).</summary>
    private static int? RunAndKill(string child, string folder, int delayMs, out int saves)
    {
        var info = new ProcessStartInfo("dotnet", [child, folder, ShippedContent.Root])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(info)!;
        var lines = new List<string>();
        using var ready = new ManualResetEventSlim();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
            {
                return;
            }
            lock (lines)
            {
                lines.Add(e.Data);
            }
            if (e.Data == "ready")
            {
                ready.Set();
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!ready.Wait(TimeSpan.FromSeconds(60)))
        {
            process.Kill();
            throw new TimeoutException("the save writer did not start");
        }
        Thread.Sleep(delayMs);
        process.Kill();
        process.WaitForExit();
        lock (lines)
        {
            var numbers = lines.Where(l => l != "ready").Select(int.Parse).ToList();
            saves = numbers.Count;
            return numbers.Count > 0 ? numbers[^1] : null;
        }
    }
}
