using Heartline.Engine.Content;
using Heartline.Engine.Platform;

namespace Heartline.Engine.Raylib.Drawing;

/// <summary>The built-in text and flat-colour shaders and the materials' shaders, each compiled once per name. A material's
/// shader is the GLSL fragment shader "Shaders/&lt;name&gt;.fs" under the content root (a name that already
/// starts with "Shaders/" is taken as the full resource path).</summary>
internal sealed class ShaderLibrary : IDisposable
{
    private const string SHADER_FOLDER = "Shaders/";

    private readonly string m_contentRoot;
    private readonly Dictionary<string, ShaderProgram?> m_materials = new(StringComparer.Ordinal);

    public ShaderLibrary(string contentRoot)
    {
        m_contentRoot = contentRoot;
        SdfText = ShaderProgram.Compile("SdfText", ReadEmbedded("SdfText.fs"), ReadEmbedded("SdfText.vs"))
            ?? throw new InvalidOperationException("the built-in text shader did not compile");
        FlatColor = ShaderProgram.Compile("FlatColor", ReadEmbedded("FlatColor.fs"))
            ?? throw new InvalidOperationException("the built-in flat-colour shader did not compile");
    }

    public ShaderProgram SdfText { get; }

    /// <summary>Untextured sprites: the vertex colour, without a texture read.</summary>
    public ShaderProgram FlatColor { get; }

    /// <summary>The compiled shader of a material, or null when it is missing or does not compile (logged once).</summary>
    public ShaderProgram? ForMaterial(string shaderName)
    {
        if (m_materials.TryGetValue(shaderName, out var program))
        {
            return program;
        }
        program = Load(shaderName);
        m_materials.Add(shaderName, program);
        return program;
    }

    public void Dispose()
    {
        SdfText.Dispose();
        FlatColor.Dispose();
        foreach (var program in m_materials.Values)
        {
            program?.Dispose();
        }
        m_materials.Clear();
    }

    private ShaderProgram? Load(string shaderName)
    {
        var path = shaderName.StartsWith(SHADER_FOLDER, StringComparison.Ordinal) ? shaderName : SHADER_FOLDER + shaderName;
        var file = ResourcePath.Resolve(m_contentRoot, path, ".fs");
        if (file is null)
        {
            Log.Error($"shader name refused: '{shaderName}'");
            return null;
        }
        if (!File.Exists(file))
        {
            Log.Error($"shader not found: '{path}.fs'");
            return null;
        }
        return ShaderProgram.Compile(shaderName, File.ReadAllText(file));
    }

    private static string ReadEmbedded(string name)
    {
        using var stream = typeof(ShaderLibrary).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"embedded shader {name} is missing");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
