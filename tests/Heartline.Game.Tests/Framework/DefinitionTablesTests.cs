/*
 * Checks the lookup tables that turn sound-effect, template and scene identifiers into resource
 * paths or names. The effect table is compared with a second derivation: ExpectedName rebuilds
 * each file name from the enum member's name and number, so a member that is inserted, moved or
 * renamed shows up as a mismatch. A few paths are also spelled out by hand, so an error in the
 * rule itself would not go unnoticed.
 */
using System.Globalization;
using Heartline.Game.Framework;

namespace Heartline.Game.Tests.Framework;

public class DefinitionTablesTests
{
    [Fact]
    public void EveryEffectButNoneHasTheFileNameItsPositionGives()
    {
        var ids = Enum.GetValues<DefineSeName.SeID>();

        // None sits last at 57, so the 57 real effects fill 0 to 56 and the enum has 58 members.
        Assert.Equal(58, ids.Length);
        Assert.Equal(57, DefineSeName.m_SeFilenameDictionary.Count);
        Assert.Equal(57, (int)DefineSeName.SeID.None);
        foreach (var id in ids.Where(i => i != DefineSeName.SeID.None))
        {
            Assert.Equal("Sounds/SE/" + ExpectedName(id), DefineSeName.GetFilePath(id));
        }
    }

    [Theory]
    [InlineData(DefineSeName.SeID.Decision, "Sounds/SE/SE_001")]
    [InlineData(DefineSeName.SeID.TextProduction, "Sounds/SE/SE_024")]
    [InlineData(DefineSeName.SeID.HeartbeatLv1A, "Sounds/SE/SE_025_a")]
    [InlineData(DefineSeName.SeID.HeartbeatLv3C, "Sounds/SE/SE_027_c")]
    [InlineData(DefineSeName.SeID.HeartbeatLv7D, "Sounds/SE/SE_031_d")]
    [InlineData(DefineSeName.SeID.CurseError, "Sounds/SE/SE_032")]
    [InlineData(DefineSeName.SeID.TapLongSwip, "Sounds/SE/SE_036")]
    public void NamedEffects(DefineSeName.SeID id, string path) => Assert.Equal(path, DefineSeName.GetFilePath(id));

    [Fact]
    public void TemplatePathsLieInTheTemplateFolder()
    {
        Assert.Equal(19, Enum.GetValues<DefineTemplatePath.TemplateID>().Length);
        Assert.Equal("Templates/Scene/Fotter", DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.Fotter));
        Assert.Equal("Templates/Social/SocialScreen", DefineTemplatePath.GetPath(DefineTemplatePath.TemplateID.SocialScreen));
        // A template's file name must equal its enum member's name, odd spellings included, so
        // renaming a member means renaming its file.
        Assert.All(Enum.GetValues<DefineTemplatePath.TemplateID>(),
            id => Assert.EndsWith("/" + id, DefineTemplatePath.GetPath(id), StringComparison.Ordinal));
    }

    [Fact]
    public void SceneNames() =>
        Assert.Equal(["Title", "Menu", "Game"], [DefineSceneName.SCENE_TITLE, DefineSceneName.SCENE_MENU, DefineSceneName.SCENE_GAME]);

    // The naming rule, worked out from the effect's name and position alone.
    private static string ExpectedName(DefineSeName.SeID id)
    {
        var value = (int)id;
        var name = id.ToString();
        if (name.StartsWith("HeartbeatLv", StringComparison.Ordinal))
        {
            // Level is one digit and the letter follows it. HeartbeatLv3C gives level 3 and 'C',
            // hence position 24 + 2 * 4 + 2 = 34 and file SE_027_c.
            var level = name["HeartbeatLv".Length] - '0';
            var letter = name["HeartbeatLv".Length + 1];
            Assert.Equal(24 + (level - 1) * 4 + (letter - 'A'), value);
            return "SE_0" + (24 + level).ToString("00", CultureInfo.InvariantCulture) + "_" + char.ToLowerInvariant(letter);
        }
        // Outside the heartbeat block, positions 0 to 23 give 001 to 024 and 52 to 56 give 032 to
        // 036.
        Assert.True(value < 24 || value is >= 52 and <= 56, name);
        var number = value < 24 ? value + 1 : value - 52 + 32;
        return "SE_" + number.ToString("000", CultureInfo.InvariantCulture);
    }
}
