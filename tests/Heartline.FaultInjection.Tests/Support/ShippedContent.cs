/*
 * Locates the shipped content by climbing from the test's output folder to the first ancestor
 * whose content folder holds MasterDatas.
 */
namespace Heartline.FaultInjection.Tests.Support;

/// <summary>The repository's content folder, found from the test's output folder.</summary>
public static class ShippedContent
{
    /// <summary>
    /// Searched once, on first use; a failed search surfaces as a TypeInitializationException
    /// around the one Find throws.
    /// </summary>
    public static string Root { get; } = Find();

    public static string Script => File.ReadAllText(Path.Combine(Root, "Texts", "ScenarioScript.txt"));

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "MasterDatas")))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("the content folder was not found above " + AppContext.BaseDirectory);
    }
}
