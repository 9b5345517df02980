using Heartline.Game.Framework;
using Heartline.Game.Menu;

namespace Heartline.Tools.Lint;

/// <summary>Checks the content that the code itself names: fixed sound effects, shaders, pictures and labels.</summary>
public static class RequiredContentLinter
{
    /// <summary>
    /// Paths without extension; Check appends ".fs" before it looks for the file.
    /// </summary>
    public static readonly string[] SHADERS = ["Shaders/NoiseTransition", "Shaders/TapRing", "Shaders/EffectCircle"];

    /// <summary>The text faces, one per script; each is drawn from its distance-field atlas.</summary>
    /// <summary>The title's static loop, the clip of the sound manager's launch-noise source.</summary>
    public const string LAUNCH_NOISE = DefineSeName.SE_FOLDER + "SE_LaunchNoise";

    /// <summary>
    /// Check splits each path into folder and file name, so "Fonts/SDF_JP" is searched as
    /// "SDF_JP.*" inside "Fonts".
    /// </summary>
    public static readonly string[] FONT_ATLASES = ["Fonts/SDF_JP", "Fonts/SDF_TC", "Fonts/SDF_SC"];

    /// <summary>Pictures the title, the choice icons and the share card name (besides the footer's own).</summary>
    public static readonly string[] PICTURES =
    [
        "Texture_TitleLogoJP", "Texture_TitleLogoEN", "Texture_TitleLogoTC", "Texture_TitleLogoSC", "Texture_MakerLogo",
        "Texture_FlagIconSun", "Texture_FlagIconMoon", "Texture_FooterBar",
        "Texture_TW_Paid_JP", "Texture_TW_Paid_EN", "Texture_TW_Paid_TC", "Texture_TW_Paid_SC",
        "Texture_Crack", "Texture_LifeIcon", "Texture_MiniGameHome", "Texture_MiniGameTarget", "Texture_MiniGameMark",
        "Texture_PopupPanel", "Texture_ErrorPanel",
    ];

    public static void Check(ContentFiles files, LocalizedLabels labels, List<Finding> findings)
    {
        foreach (var (id, name) in DefineSeName.m_SeFilenameDictionary)
        {
            // An .ogg or a .wav file satisfies this test; the finding names just the .ogg path.
            if (!files.HasAudio(DefineSeName.SE_FOLDER + name))
            {
                findings.Add(new Finding(DefineSeName.SE_FOLDER + name + ".ogg", 1, Severity.Error, $"sound effect {id} is missing"));
            }
        }
        if (!files.HasAudio(LAUNCH_NOISE))
        {
            findings.Add(new Finding(LAUNCH_NOISE + ".ogg", 1, Severity.Error, "the title's launch noise is missing"));
        }
        foreach (var atlas in FONT_ATLASES)
        {
            var folder = Path.Combine(files.Root, Path.GetDirectoryName(atlas)!);
            // The folder is tested first because Directory.GetFiles throws when the folder does
            // not exist. A file with any extension counts as the atlas.
            if (!Directory.Exists(folder) || Directory.GetFiles(folder, Path.GetFileName(atlas) + ".*").Length == 0)
            {
                findings.Add(new Finding(atlas + ".json", 1, Severity.Error, "font atlas is missing (texts in its script would not draw)"));
            }
        }
        // Distinct keeps a picture that stands in both lists from being reported twice.
        foreach (var picture in Fotter.UI_ASSET_NAMES.Concat(PICTURES).Distinct())
        {
            if (!files.HasPicture("Textures/" + picture))
            {
                findings.Add(new Finding($"Textures/{picture}.png", 1, Severity.Error, "picture is missing"));
            }
        }
        // Without a loaded table the labels cannot be looked up, so the footer check is skipped.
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
