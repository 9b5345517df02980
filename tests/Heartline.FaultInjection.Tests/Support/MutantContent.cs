namespace Heartline.FaultInjection.Tests.Support;

/// <summary>A content folder that is the shipped one (linked) except for its script, which each mutant replaces.</summary>
public sealed class MutantContent : IDisposable
{
    private static readonly string[] s_sharedFolders = ["Fonts", "MasterDatas", "Shaders", "Sounds", "Textures"];

    private readonly TempFolder m_folder = new("mutants");

    public MutantContent()
    {
        Root = Path.Combine(m_folder.Path, "content");
        Directory.CreateDirectory(Path.Combine(Root, "Texts"));
        foreach (var folder in s_sharedFolders)
        {
            Directory.CreateSymbolicLink(Path.Combine(Root, folder), Path.Combine(ShippedContent.Root, folder));
        }
        foreach (var text in Directory.GetFiles(Path.Combine(ShippedContent.Root, "Texts"), "*.txt"))
        {
            File.Copy(text, Path.Combine(Root, "Texts", Path.GetFileName(text)));
        }
    }

    public string Root { get; }

    public string DataDir => Path.Combine(m_folder.Path, "data");

    /// <summary>Puts the script in place and makes the running world read it afresh.</summary>
    public void Use(string script)
    {
        File.WriteAllText(Path.Combine(Root, "Texts", "ScenarioScript.txt"), script);
        Engine.Core.World.Current?.Services.Resources.Forget<Engine.Content.TextAsset>("Texts/ScenarioScript");
    }

    public void Dispose() => m_folder.Dispose();
}
