using Heartline.Game.Framework;
using Heartline.Game.Menu;

namespace Heartline.Tools.Lint;

/// <summary>Checks the content that the code itself names: fixed sound effects, shaders, pictures and labels.</summary>
public static class RequiredContentLinter
{
    public static readonly string[] SHADERS = ["Shaders/NoiseTransition", "Shaders/TapRing", "Shaders/EffectCircle"];

    /// <summary>Pictures the title, the choice icons and the share card name (besides the footer's own).</summary>
    public static readonly string[] PICTURES =
    [
        "Texture_TitleLogoJP", "Texture_TitleLogoEN", "Texture_TitleLogoTC", "Texture_TitleLogoSC", "Texture_MakerLogo",
        "Texture_FlagIconSun", "Texture_FlagIconMoon",
        "Texture_TW_Paid_JP", "Texture_TW_Paid_EN", "Texture_TW_Paid_TC", "Texture_TW_Paid_SC",
        "Texture_Crack", "Texture_LifeIcon", "Texture_MiniGameHome", "Texture_MiniGameTarget", "Texture_MiniGameMark",
        "Texture_PopupPanel", "Texture_ErrorPanel",
    ];

    public static void Check(ContentFiles files, LocalizedLabels labels, List<Finding> findings)
    {
        foreach (var (id, name) in DefineSeName.m_SeFilenameDictionary)
        {
            if (!files.HasAudio(DefineSeName.SE_FOLDER + name))
            {
                findings.Add(new Finding(DefineSeName.SE_FOLDER + name + ".ogg", 1, Severity.Error, $"sound effect {id} is missing"));
            }
        }
        foreach (var picture in Fotter.UI_ASSET_NAMES.Concat(PICTURES).Distinct())
        {
            if (!files.HasPicture("Textures/" + picture))
            {
                findings.Add(new Finding($"Textures/{picture}.png", 1, Severity.Error, "picture is missing"));
            }
        }
        if (labels.Loaded)
        {
            foreach (var label in Fotter.LOCALIZE_IDS.Distinct())
            {
                foreach (var language in labels.MissingLanguagesOf(label))
                {
                    findings.Add(new Finding(LocalizedLabels.RELATIVE_PATH, 1, Severity.Error, $"footer label '{label}' has no {language} text"));
                }
            }
        }
        foreach (var shader in SHADERS)
        {
            if (!File.Exists(Path.Combine(files.Root, shader + ".fs")))
            {
                findings.Add(new Finding(shader + ".fs", 1, Severity.Error, "shader is missing"));
            }
        }
    }
}
