/*
 * Decides whether a package is present by looking for one file, folder or program that stands for
 * it, without asking the package manager.
 */
namespace Heartline.Tools.Build;

/// <summary>Finds whether a Debian package that a step needs is installed, by the program it provides.</summary>
internal static class ToolCheck
{
    /// <summary>
    /// A rooted value is looked up as a path; a bare name is searched for in the PATH folders.
    /// </summary>
    private static readonly Dictionary<string, string> s_programOfPackage = new()
    {
        ["festival"] = "text2wave",
        ["festvox-us-slt-hts"] = "/usr/share/festival/voices/us/cmu_us_slt_arctic_hts",
        ["sox"] = "sox",
        ["vorbis-tools"] = "oggenc",
        ["fonttools"] = "pyftsubset",
        ["fonts-noto-cjk"] = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
    };

    public static bool IsInstalled(string package)
    {
        if (!s_programOfPackage.TryGetValue(package, out var program))
        {
            // A package without an entry counts as installed, so a new requirement is only checked
            // once it is listed above.
            return true;
        }
        if (Path.IsPathRooted(program))
        {
            return File.Exists(program) || Directory.Exists(program);
        }
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        return path.Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, program)));
    }
}
