namespace Heartline.Tests.Support;

/// <summary>A content folder for runs that play texts of their own over the shipped voices, sounds, pictures and
/// fonts: every shipped folder but "Texts" is linked, and "Texts" starts empty. This one file is compiled into each
/// test project that uses it.</summary>
internal static class LinkedContent
{
    private static readonly string[] s_sharedFolders = ["Fonts", "MasterDatas", "Shaders", "Sounds", "Textures"];

    /// <summary>Makes the folder "content" under <paramref name="root"/> and returns its path.</summary>
    public static string Create(string root)
    {
        var content = Path.Combine(root, "content");
        Directory.CreateDirectory(Path.Combine(content, "Texts"));
        foreach (var folder in s_sharedFolders)
        {
            Directory.CreateSymbolicLink(Path.Combine(content, folder), Path.Combine(ShippedContent.Root, folder));
        }
        return content;
    }
}
