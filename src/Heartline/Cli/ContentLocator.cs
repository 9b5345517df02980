namespace Heartline.Cli;

/// <summary>Finds the resource root when no --content is given: a "content" folder next to the program,
/// else the nearest one walking up from the current folder (a checkout run with dotnet run).</summary>
public static class ContentLocator
{
    public const string FOLDER_NAME = "content";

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
