namespace Heartline.Cli;

/// <summary>Finds the resource root when no --content is given: a "content" folder next to the program,
/// else the nearest one walking up from the current folder (a checkout run with dotnet run).</summary>
public static class ContentLocator
{
    public const string FOLDER_NAME = "content";

    /// <summary>Files every game content folder holds; a folder without them is empty or another program's.</summary>
    public static readonly string[] REQUIRED_FILES = ["Texts/ScenarioScript.txt", "MasterDatas/MasterDataLocalizeText.json"];

    /// <summary>The required files that <paramref name="root"/> lacks.</summary>
    public static List<string> Missing(string root) =>
        REQUIRED_FILES.Where(file => !File.Exists(Path.Combine(root, file))).ToList();

    public static string? Find(string programFolder, string currentFolder)
    {
        var beside = Path.Combine(programFolder, FOLDER_NAME);
        if (Directory.Exists(beside))
        {
            return Path.GetFullPath(beside);
        }
        for (var folder = new DirectoryInfo(currentFolder); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, FOLDER_NAME);
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }
}
