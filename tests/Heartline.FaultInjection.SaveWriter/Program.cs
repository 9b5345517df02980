using Heartline.Engine.Hosting;
using Heartline.Engine.Platform;
using Heartline.FaultInjection.SaveWriter;
using Heartline.Game.Framework;

// Loads the record from DATA_DIR's prefs.json (as a run of the game does), fills it to the largest it can be (310
// bookmarks, 35 playlists of 10, every flag), then saves it over and over with the resume point counting up from
// the stored one, printing each number once its save has returned. The parent kills this process at random
// moments and checks what survived. Arguments: DATA_DIR CONTENT_DIR.
using var host = new HeadlessHost(new HostOptions
{
    ContentRoot = args[1],
    DataDir = args[0],
    Clock = new DateTime(2026, 5, 4, 21, 30, 15),
    Language = "Japanese",
    ConsoleLogLevel = LogLevel.Error,
});
LocalSaveData.Load();
var data = LocalSaveData.m_data;
var start = data.m_nowScenarioIndex + 1;
FullRecord.Fill(data);
Console.Out.WriteLine("ready");
Console.Out.Flush();
for (var index = start; ; index++)
{
    data.m_nowScenarioIndex = index;
    LocalSaveData.Save();
    Console.Out.WriteLine(index);
    Console.Out.Flush();
}
