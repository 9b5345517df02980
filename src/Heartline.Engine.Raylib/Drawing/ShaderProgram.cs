using System.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Heartline.Engine.Raylib.Drawing;

/// <summary>A compiled shader and its uniform locations, looked up once per name (the name is encoded to
/// UTF-8 only on that first lookup, so binding parameters every frame allocates nothing).</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> m_locations = new(StringComparer.Ordinal);

    private ShaderProgram(Shader shader, string name)
    {
        Shader = shader;
        Name = name;
    }

    public Shader Shader { get; }

    public string Name { get; }

    /// <summary>Compiles a fragment shader over raylib's default vertex shader, or over
    /// <paramref name="vertexSource"/>; null (and one error line) when it does not compile.</summary>
    public static ShaderProgram? Compile(string name, string fragmentSource, string? vertexSource = null)
    {
        var source = Encoding.UTF8.GetBytes(fragmentSource + "\0");
        var vertex = vertexSource is null ? null : Encoding.UTF8.GetBytes(vertexSource + "\0");
        Shader shader;
        fixed (byte* fs = source)
        fixed (byte* vs = vertex)
        {
            shader = RL.LoadShaderFromMemory((sbyte*)vs, (sbyte*)fs);
        }
        if (!RL.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Heartline.Engine.Platform.Log.Error($"shader '{name}' did not compile; its batches are not drawn");
            return null;
        }
        return new ShaderProgram(shader, name);
    }

    /// <summary>Location of a uniform, or -1 when the shader has none of that name.</summary>
    public int Location(string uniform)
    {
        if (m_locations.TryGetValue(uniform, out var location))
        {
            return location;
        }
        var bytes = Encoding.UTF8.GetBytes(uniform + "\0");
        fixed (byte* name = bytes)
        {
            location = Rlgl.GetLocationUniform(Shader.Id, (sbyte*)name);
        }
        m_locations.Add(uniform, location);
        return location;
    }

    public void SetFloat(string uniform, float value)
    {
        var location = Location(uniform);
        if (location >= 0)
        {
            RL.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Float);
        }
    }

    public void SetVector4(string uniform, float x, float y, float z, float w)
    {
        var location = Location(uniform);
        if (location >= 0)
        {
            var value = stackalloc float[4] { x, y, z, w };
            RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);
        }
    }

    public void Dispose() => RL.UnloadShader(Shader);
}
