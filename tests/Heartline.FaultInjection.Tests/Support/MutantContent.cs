using Heartline.Engine.Hosting;
using Heartline.Engine.Platform;
using Heartline.Engine.Storage;

namespace Heartline.FaultInjection.Tests.Support;

/// <summary>A content folder that is the shipped one (linked, texts copied) except for its script, which each mutant
/// replaces.</summary>
public sealed class MutantContent : IDisposable
{
    private readonly TempFolder m_folder = new("mutants");

    public MutantContent()
    {
        Root = LinkedContent.Create(m_folder.Path);
        foreach (var text in Directory.GetFiles(Path.Combine(ShippedContent.Root, "Texts"), "*.txt"))
        {
            File.Copy(text, Path.Combine(Root, "Texts", Path.GetFileName(text)));
        }
    }

    public string Root { get; }

    public string DataDir => Path.Combine(m_folder.Path, "data");

    /// <summary>The game's world over this content as the fault runs set it up: a fixed evening in English, the
    /// given store, every log line to <paramref name="log"/> and none to standard error.</summary>
    public HostOptions GameOptions(IPreferenceStore prefs, ILogSink log) => new()
    {
        ContentRoot = Root,
        DataDir = DataDir,
        Clock = new DateTime(2026, 5, 4, 21, 30, 0),
        Language = "English",
        Prefs = prefs,
        ExtraLog = log,
        ConsoleLogLevel = LogLevel.Error + 1,
        Setup = Game.GameSetup.Register,
    };

    /// <summary>Puts the script in place and makes the running world read it afresh.</summary>
    public void Use(string script)
    {
        File.WriteAllText(Path.Combine(Root, "Texts", "ScenarioScript.txt"), script);
        Engine.Core.World.Current?.Services.Resources.Forget<Engine.Content.TextAsset>("Texts/ScenarioScript");
    }

    public void Dispose() => m_folder.Dispose();
}
