using Heartline.Engine.Rendering;
using Rlgl = Raylib_cs.Rlgl;
using RL = Raylib_cs.Raylib;

namespace Heartline.Engine.Raylib.Drawing;

/// <summary>Replays a frame's <see cref="DrawList"/> through rlgl into the letterboxed viewport: sprites with
/// their textures (untextured ones with a flat-colour shader, an opaque backdrop as a clear), SDF text with the built-in text shader, materials with their own shaders and parameters,
/// each batch clipped to its rectangle and everything to the viewport.</summary>
internal sealed class DrawListRenderer : IDisposable
{
    private const int RL_TRIANGLES = 0x0004;

    /// <summary>Vertices submitted between batch-limit checks (a multiple of 3, well under rlgl's buffer).</summary>
    private const int CHUNK_VERTICES = 3 * 1024;

    /// <summary>Time uniform every material shader may declare (seconds of frame time since start).</summary>
    private const string TIME_UNIFORM = "_Time";

    private readonly GpuTextureCache m_textures = new();
    private readonly GpuTextureCache m_atlases = new();
    private readonly ShaderLibrary m_shaders;
    private RectInt m_scissor;
    private ShaderProgram? m_program;

    public DrawListRenderer(string contentRoot)
    {
        m_shaders = new ShaderLibrary(contentRoot);
    }

    /// <param name="viewport">The viewport in window pixels (origin top-left).</param>
    /// <param name="windowHeight">Window height in pixels, for GL's bottom-left scissor origin.</param>
    public void Draw(DrawList list, RectInt viewport, int windowHeight, long frame, double time)
    {
        Rlgl.DrawRenderBatchActive();
        // Mirrored and rotated elements flip their winding; nothing in 2D should be culled.
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableScissorTest();
        m_scissor = new RectInt(int.MinValue, 0, 0, 0);
        m_program = null;
        var vertices = list.Vertices;
        var batches = list.Batches;
        var leading = true;
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (batch.VertexCount == 0)
            {
                continue;
            }
            SetScissor(batch.Clip, viewport, windowHeight);
            var cache = batch.Kind == DrawKind.SdfText ? m_atlases : m_textures;
            var texture = batch.Texture is null ? Rlgl.GetTextureIdDefault() : cache.Get(batch.Texture, frame);
            var slice = vertices.Slice(batch.FirstVertex, batch.VertexCount);
            var isFlat = batch.Kind == DrawKind.Sprite && batch.Texture is null;
            if (leading)
            {
                // A camera's background, then a scene's backdrop: each opaque cover hides all before it.
                while (isFlat && m_scissor == viewport && OpaqueBackdrop.TryGetColor(slice, viewport.Width, viewport.Height, out var backdrop))
                {
                    // The clear stays inside the scissor, the viewport: the letterbox bars keep their black.
                    Rlgl.ClearColor(backdrop.R, backdrop.G, backdrop.B, 255);
                    Rlgl.ClearScreenBuffers();
                    slice = slice[OpaqueBackdrop.QUAD_VERTICES..];
                }
                if (slice.IsEmpty)
                {
                    continue;
                }
                leading = false;
            }
            switch (batch.Kind)
            {
                case DrawKind.Sprite:
                    Use(isFlat ? m_shaders.FlatColor : null);
                    Submit(slice, texture, viewport, null);
                    break;
                case DrawKind.SdfText:
                    // No uniform of its own: texts of every size go into one draw call.
                    Use(m_shaders.SdfText);
                    Submit(slice, texture, viewport, Math.Max(batch.SdfSmoothing, 1e-4f));
                    break;
                case DrawKind.Material when batch.Material is not null:
                    if (m_shaders.ForMaterial(batch.Material.ShaderName) is { } program)
                    {
                        Use(program);
                        // Uniforms are read when rlgl flushes: what this program drew with other values goes first.
                        Rlgl.DrawRenderBatchActive();
                        BindMaterial(program, batch.Material, time);
                        Submit(slice, texture, viewport, null);
                    }
                    break;
            }
        }
        Use(null);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
        m_textures.Sweep(frame);
        m_atlases.Sweep(frame);
    }

    public void Dispose()
    {
        m_textures.Dispose();
        m_atlases.Dispose();
        m_shaders.Dispose();
    }

    /// <summary>Makes <paramref name="program"/> (null: raylib's default) the one the next vertices draw with,
    /// flushing what was drawn with another; batches of one program in a row share a flush.</summary>
    private void Use(ShaderProgram? program)
    {
        if (ReferenceEquals(program, m_program))
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        if (program is null)
        {
            RL.EndShaderMode();
        }
        else
        {
            RL.BeginShaderMode(program.Shader);
        }
        m_program = program;
    }

    private static void BindMaterial(ShaderProgram program, Material material, double time)
    {
        program.SetFloat(TIME_UNIFORM, (float)time);
        // The concrete dictionaries enumerate without allocating; the interface would box its enumerator.
        if (material.Floats is Dictionary<string, float> floats)
        {
            foreach (var (name, value) in floats)
            {
                program.SetFloat(name, value);
            }
        }
        else
        {
            foreach (var (name, value) in material.Floats)
            {
                program.SetFloat(name, value);
            }
        }
        if (material.Colors is Dictionary<string, ColorF> colors)
        {
            foreach (var (name, value) in colors)
            {
                program.SetVector4(name, value.R, value.G, value.B, value.A);
            }
        }
        else
        {
            foreach (var (name, value) in material.Colors)
            {
                program.SetVector4(name, value.R, value.G, value.B, value.A);
            }
        }
    }

    /// <param name="smoothing">For distance-field text: the edge smoothing its vertex shader reads from z.</param>
    private static void Submit(ReadOnlySpan<Vertex> vertices, uint texture, RectInt viewport, float? smoothing)
    {
        float ox = viewport.X;
        float oy = viewport.Y;
        for (var start = 0; start < vertices.Length; start += CHUNK_VERTICES)
        {
            var count = Math.Min(CHUNK_VERTICES, vertices.Length - start);
            count -= count % 3;
            Rlgl.CheckRenderBatchLimit(count);
            // rlBegin gives a new draw call the default texture and rlSetTexture can open one in a stale
            // mode; setting the texture on both sides of rlBegin leaves a triangle call with this texture.
            Rlgl.SetTexture(texture);
            Rlgl.Begin(RL_TRIANGLES);
            Rlgl.SetTexture(texture);
            for (var i = start; i < start + count; i++)
            {
                ref readonly var v = ref vertices[i];
                Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
                Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
                if (smoothing is { } z)
                {
                    Rlgl.Vertex3f(v.Position.X + ox, v.Position.Y + oy, z);
                }
                else
                {
                    Rlgl.Vertex2f(v.Position.X + ox, v.Position.Y + oy);
                }
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    private void SetScissor(RectInt? clip, RectInt viewport, int windowHeight)
    {
        var rect = viewport;
        if (clip is { } c)
        {
            var x0 = Math.Max(viewport.X, viewport.X + c.X);
            var y0 = Math.Max(viewport.Y, viewport.Y + c.Y);
            var x1 = Math.Min(viewport.X + viewport.Width, viewport.X + c.X + c.Width);
            var y1 = Math.Min(viewport.Y + viewport.Height, viewport.Y + c.Y + c.Height);
            rect = new RectInt(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
        if (rect == m_scissor)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.Scissor(rect.X, windowHeight - (rect.Y + rect.Height), rect.Width, rect.Height);
        m_scissor = rect;
    }
}
