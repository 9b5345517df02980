/*
 * Finds the checkout by walking up from the test binaries to the nearest folder that holds
 * Heartline.slnx, once when the type is initialized, and derives the content folder from it.
 */
namespace Heartline.Desktop.Tests;

/// <summary>Folders of the checkout the tests run from.</summary>
public static class RepoPaths
{
    public static string Root { get; } = FindRoot();

    public static string Content => Path.Combine(Root, "content");

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Heartline.slnx")))
            {
                return folder.FullName;
            }
        }
        // This runs in a static initializer, so callers see it wrapped in a
        // TypeInitializationException.
        throw new InvalidOperationException("the tests do not run inside a checkout (no Heartline.slnx above them)");
    }
}
