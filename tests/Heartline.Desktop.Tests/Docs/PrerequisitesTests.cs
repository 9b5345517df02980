/*
 * Keeps the README's install instructions in step with CI by extracting the package names from the
 * apt-get install line of each text and comparing the sorted lists.
 */
using System.Text.RegularExpressions;

namespace Heartline.Desktop.Tests.Docs;

public sealed partial class PrerequisitesTests
{
    [Fact]
    public void TheReadmeInstallsTheSamePackagesAsCi()
    {
        var readme = Packages(File.ReadAllText(Path.Combine(RepoPaths.Root, "README.md")));
        // The pattern stops at the end of a line, so backslash continuations are joined first;
        // otherwise packages on later lines would be lost.
        var ci = Packages(File.ReadAllText(Path.Combine(RepoPaths.Root, ".ci", "run")).Replace("\\\n", " ", StringComparison.Ordinal));

        Assert.NotEmpty(ci);
        Assert.Equal(ci, readme);
    }

    /// <summary>The packages of the one apt-get install line of a text (options dropped).</summary>
    private static string[] Packages(string text)
    {
        var line = Assert.Single(InstallLine().Matches(text)).Groups[1].Value;
        return line.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Where(word => !word.StartsWith('-') && !word.StartsWith('>'))
            .Order(StringComparer.Ordinal)
            .ToArray();
    }

    [GeneratedRegex(@"apt-get install ([^\n]*)")]
    private static partial Regex InstallLine();
}
