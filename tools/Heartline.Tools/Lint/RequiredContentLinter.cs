using Heartline.Game.Framework;

namespace Heartline.Tools.Lint;

/// <summary>Checks the content that the code itself names: the fixed sound effects and the shaders.</summary>
public static class RequiredContentLinter
{
    public static readonly string[] SHADERS = ["Shaders/NoiseTransition", "Shaders/TapRing"];

    public static void Check(ContentFiles files, LocalizedLabels labels, List<Finding> findings)
    {
        foreach (var (id, name) in DefineSeName.m_SeFilenameDictionary)
        {
            if (!files.HasAudio(DefineSeName.SE_FOLDER + name))
            {
                findings.Add(new Finding(DefineSeName.SE_FOLDER + name + ".ogg", 1, Severity.Error, $"sound effect {id} is missing"));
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
