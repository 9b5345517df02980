using System.Reflection;

namespace Heartline.Tools.Audio;

/// <summary>Hash of the source code of the types a generator is made of (embedded in the tool), so that a
/// change to a generator regenerates exactly the clips that generator makes.</summary>
public static class GeneratorFingerprint
{
    public static string Of(params Type[] types)
    {
        var assembly = Assembly.GetExecutingAssembly();
        var parts = types.Select(type =>
        {
            using var stream = assembly.GetManifestResourceStream($"Audio/{type.Name}.cs")
                ?? throw new InvalidOperationException($"the source of {type.Name} is not embedded in the tool");
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd();
        }).ToArray();
        return Build.ContentManifest.Hash(parts);
    }
}
