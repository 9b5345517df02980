/*
 * Runs RequiredContentLinter on a temporary content folder that holds a single empty sound effect
 * and checks, by name and by count, that the other required files are reported missing.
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
        // 56 effects besides SE_001, 13 footer icons and 11 other pictures, 2 shaders.
        Assert.Equal(56 + 13 + 11 + 2, findings.Count(f => !f.File.StartsWith("MasterDatas/", StringComparison.Ordinal)));
    }
}
