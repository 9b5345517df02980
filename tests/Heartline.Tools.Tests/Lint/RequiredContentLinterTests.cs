/*
 * Checks two linters that look at content files apart from the script: one for the sounds,
 * pictures, shaders and fonts that the code itself names, the other for the tuning tables. Most
 * cases build a small temporary content folder, run the linter's Check and read the findings it
 * added to a list. The last test runs the table linter on the shipped content, found by
 * ShippedContentRoot.
 */
using Heartline.Tools.Lint;

namespace Heartline.Tools.Tests.Lint;

public sealed class RequiredContentLinterTests
{
    [Fact]
    public void EveryFixedEffectPictureAndShaderTheCodeNamesIsRequired()
    {
        var root = Directory.CreateTempSubdirectory("heartline-required-").FullName;
        Directory.CreateDirectory(Path.Combine(root, "Sounds", "SE"));
        // An empty file is enough, as the check asks only whether it exists. It is the one effect
        // that must not be reported.
        File.WriteAllBytes(Path.Combine(root, "Sounds", "SE", "SE_001.ogg"), []);
        var findings = new List<Finding>();
        var files = new ContentFiles(root);

        RequiredContentLinter.Check(files, LocalizedLabels.Read(files, findings), findings);

        var missing = findings.Select(f => f.File).ToHashSet();
        Assert.Contains("Sounds/SE/SE_036.ogg", missing);
        Assert.Contains("Sounds/SE/SE_025_a.ogg", missing);
        Assert.DoesNotContain("Sounds/SE/SE_001.ogg", missing);
        Assert.Contains("Textures/Texture_UI024.png", missing);
        Assert.Contains("Textures/Texture_FlagIconMoon.png", missing);
        Assert.Contains("Shaders/TapRing.fs", missing);
        Assert.Contains("Shaders/EffectCircle.fs", missing);
        Assert.Contains("Textures/Texture_FooterBar.png", missing);
        Assert.Contains("Sounds/SE/SE_LaunchNoise.ogg", missing);
        Assert.Contains("Fonts/SDF_TC.json", missing);
        // 56 effects besides SE_001 and the launch noise, 13 footer icons, the bar and 18 other pictures, 3 shaders, 3 atlases.
        Assert.Equal(56 + 1 + 13 + 1 + 18 + 3 + 3, findings.Count(f => !f.File.StartsWith("MasterDatas/", StringComparison.Ordinal)));
        Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// The four cases are no file at all, JSON that breaks off, a value of the wrong type, and the
    /// word null, which is valid JSON but yields no table.
    /// </summary>
    [Theory]
    [InlineData(null, "the table is missing")]
    [InlineData("{\"m_fontSizeHelp\":", "not a valid")]
    [InlineData("{\"m_fontSizeHelp\":[1]}", "not a valid")]
    [InlineData("null", "the table is empty")]
    public void AMissingOrBrokenTuningTableIsAnError(string? menuText, string expected)
    {
        var root = Directory.CreateTempSubdirectory("heartline-tables-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "MasterDatas"));
            // The other two tables are present and pass as empty objects, so the single finding
            // expected below can only concern the menu table.
            File.WriteAllText(Path.Combine(root, "MasterDatas", "MasterDataNoise.json"), "{}");
            File.WriteAllText(Path.Combine(root, "MasterDatas", "MasterDataTitle.json"), "{}");
            if (menuText is not null)
            {
                File.WriteAllText(Path.Combine(root, "MasterDatas", "MasterDataMenu.json"), menuText);
            }
            var findings = new List<Finding>();

            MasterDataLinter.Check(new ContentFiles(root), findings);

            var finding = Assert.Single(findings);
            Assert.Equal(("MasterDatas/MasterDataMenu.json", Severity.Error), (finding.File, finding.Severity));
            Assert.Contains(expected, finding.Message, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void TheShippedTuningTablesPass()
    {
        var findings = new List<Finding>();

        MasterDataLinter.Check(new ContentFiles(ShippedContentRoot()), findings);

        // Asks for no findings of any severity, so a mere warning about a shipped table fails here
        // too.
        Assert.Empty(findings);
    }

    /// <summary>
    /// Climbs from the test binaries and returns the first content folder that has a MasterDatas
    /// folder in it.
    /// </summary>
    private static string ShippedContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (Directory.Exists(Path.Combine(dir.FullName, "content", "MasterDatas")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }
        throw new DirectoryNotFoundException("content");
    }
}
