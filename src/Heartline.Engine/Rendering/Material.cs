namespace Heartline.Engine.Rendering;

/// <summary>
/// A shader by resource name ("Shaders/NoiseTransition") with named float and colour parameters. The desktop
/// backend compiles the GLSL once per shader name and binds the parameters as uniforms of the same names; the
/// headless host only records them, so tests can read what a frame asked for.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> m_floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ColorF> m_colors = new(StringComparer.Ordinal);

    public Material(string shaderName)
    {
        ShaderName = shaderName;
    }

    public string ShaderName { get; }

    public IReadOnlyDictionary<string, float> Floats => m_floats;

    public IReadOnlyDictionary<string, ColorF> Colors => m_colors;

    public void SetFloat(string name, float value) => m_floats[name] = value;

    public float GetFloat(string name) => m_floats.GetValueOrDefault(name);

    public void SetColor(string name, ColorF value) => m_colors[name] = value;

    public ColorF GetColor(string name) => m_colors.GetValueOrDefault(name);

    public bool HasProperty(string name) => m_floats.ContainsKey(name) || m_colors.ContainsKey(name);
}
