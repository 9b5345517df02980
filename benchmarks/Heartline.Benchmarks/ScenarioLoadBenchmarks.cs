/*
 * Measures a fresh ScenarioManager reading a generated script. Setup gives the script to a
 * BenchmarkWorld as Texts/ScenarioScript.txt, sets the save data and route label, then loads once
 * before any measuring. Each Load makes that world current and fills a new manager, so no tables
 * carry over between runs.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Heartline.Game.Framework;
using Heartline.Game.Scenario;

namespace Heartline.Benchmarks;

/// <summary>Loading a 2,000-line script (declarations, routes, voice lines in four languages, flags, branches,
/// comments) into the player's tables.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class ScenarioLoadBenchmarks
{
    public const int LINES = 2000;

    private BenchmarkWorld? m_world;

    [GlobalSetup]
    public void Setup()
    {
        m_world = new BenchmarkWorld(new Dictionary<string, string> { ["Texts/ScenarioScript.txt"] = Script() });
        LocalSaveData.m_data = new SaveData();
        SceneManager.CreateInstance(true).m_routeLabel = "C";
        Load();
    }

    [GlobalCleanup]
    public void Cleanup() => m_world?.Dispose();

    [Benchmark(Description = "LoadScenarioFile, 2,000 lines")]
    public ScenarioManager Load()
    {
        m_world!.Host.World.MakeCurrent();
        var manager = new ScenarioManager();
        manager.LoadScenarioFile("ScenarioScript");
        return manager;
    }

    public static string Script()
    {
        var text = new StringBuilder();
        var lines = 0;
        void Line(string line)
        {
            text.Append(line).Append("\r\n");
            lines++;
        }
        for (var i = 0; i < 30; i++)
        {
            Line($"variable::FLAG_{i}=0");
        }
        string[] routes = ["A", "B", "C", "D", "E1", "F"];
        var voice = 0;
        // A full route adds 83 lines (2 + 40 voices + 5 × 8 + 1), so 23 of them take 30 to 1,939.
        // The next stops after 24 voices at 1,990, and four voiceless routes end at 2,002.
        for (var r = 0; lines < LINES; r = (r + 1) % routes.Length)
        {
            // The running line count keeps labels unique when route names repeat; the first is
            // ROUTE_A_30.
            Line($"::ROUTE_{routes[r]}_{lines}");
            Line("// " + routes[r] + " opens");
            for (var i = 0; i < 40 && lines < LINES - 12; i++)
            {
                voice++;
                Line($"\t>>PlayVoice(VOICE_{voice:0000},0.5,1.2,\"きょうはとてもさむいですね、あなたはどうですか{voice}\",\"It is very cold today — how about you {voice}\",\"今天真的很冷，你呢{voice}\",\"今天真的很冷，你呢{voice}\")");
                if (i % 8 == 7)
                {
                    Line($">>SetFlag(FLAG_{i % 30},1)//set");
                    Line($">>PlayActionYesNo(Q_{voice},1,0.8,FLAG_{i % 30},1,0,\"はい？\",\"Yes?\",\"是？\",\"是？\")");
                    // Doubled braces print single ones: voice 8 gives {Q8_YES,Q8_NO}. The
                    // ever-rising voice number keeps these labels distinct.
                    Line($">>BranchLabel(FLAG_{i % 30}==1){{Q{voice}_YES,Q{voice}_NO}}");
                    Line($"::Q{voice}_YES");
                    Line($">>GoToLabel(Q{voice}_END)");
                    Line($"::Q{voice}_NO");
                    Line($"::Q{voice}_END");
                    Line("");
                }
            }
            Line($">>RouteExit({routes[r]},1)");
        }
        return text.ToString();
    }
}
