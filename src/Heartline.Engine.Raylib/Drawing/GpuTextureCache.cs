using Heartline.Engine.Rendering;
using PixelFormat = Raylib_cs.PixelFormat;
using Rlgl = Raylib_cs.Rlgl;

namespace Heartline.Engine.Raylib.Drawing;

/// <summary>Uploads engine textures on first use and again when their <see cref="Texture2D.Version"/> (or size)
/// changes. Textures not drawn for a while are released from the GPU; drawing them again uploads them again,
/// so the cache never keeps a texture alive the game has dropped; a texture that gave its pixels up after the
/// upload has only its GPU copy, which is kept. Single-channel textures (distance-field atlases) stay single
/// channel on the GPU.</summary>
internal sealed unsafe class GpuTextureCache : IDisposable
{
    /// <summary>Frames a texture may go undrawn before its GPU copy is released (10 s at 60 fps).</summary>
    private const int IDLE_FRAMES = 600;

    private readonly Dictionary<Texture2D, GpuTexture> m_entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture2D> m_idle = new();
    private long m_lastSweep;

    public int Count => m_entries.Count;

    /// <summary>GPU id of <paramref name="texture"/>, uploading what changed.</summary>
    public uint Get(Texture2D texture, long frame)
    {
        if (!m_entries.TryGetValue(texture, out var entry))
        {
            if (!texture.IsReadable)
            {
                // Its pixels went after an upload through another cache; there is nothing to upload from.
                return Rlgl.GetTextureIdDefault();
            }
            entry = new GpuTexture();
            Upload(texture, entry);
            m_entries.Add(texture, entry);
        }
        else if (texture.IsReadable && (entry.Version != texture.Version || entry.Width != texture.Width || entry.Height != texture.Height))
        {
            if (entry.Width == texture.Width && entry.Height == texture.Height)
            {
                fixed (byte* pixels = texture.Pixels)
                {
                    Rlgl.UpdateTexture(entry.Id, 0, 0, texture.Width, texture.Height, FormatOf(texture), pixels);
                }
                entry.Version = texture.Version;
                texture.Uploaded();
            }
            else
            {
                Rlgl.UnloadTexture(entry.Id);
                Upload(texture, entry);
            }
        }
        if (entry.Bilinear != texture.Bilinear)
        {
            ApplyFilter(entry.Id, texture.Bilinear);
            entry.Bilinear = texture.Bilinear;
        }
        entry.LastUsedFrame = frame;
        return entry.Id;
    }

    /// <summary>Releases textures idle for <see cref="IDLE_FRAMES"/>; cheap to call every frame.</summary>
    public void Sweep(long frame)
    {
        if (frame - m_lastSweep < IDLE_FRAMES)
        {
            return;
        }
        m_lastSweep = frame;
        foreach (var (texture, entry) in m_entries)
        {
            if (frame - entry.LastUsedFrame >= IDLE_FRAMES && texture.IsReadable)
            {
                m_idle.Add(texture);
            }
        }
        foreach (var texture in m_idle)
        {
            Rlgl.UnloadTexture(m_entries[texture].Id);
            m_entries.Remove(texture);
        }
        m_idle.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in m_entries.Values)
        {
            Rlgl.UnloadTexture(entry.Id);
        }
        m_entries.Clear();
    }

    private static PixelFormat FormatOf(Texture2D texture) =>
        texture.Format == Texture2D.PixelFormat.Alpha8 ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedR8G8B8A8;

    private void Upload(Texture2D texture, GpuTexture entry)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            entry.Id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, FormatOf(texture), 1);
        }
        entry.Width = texture.Width;
        entry.Height = texture.Height;
        entry.Version = texture.Version;
        entry.Bilinear = texture.Bilinear;
        ApplyFilter(entry.Id, texture.Bilinear);
        Rlgl.TextureParameters(entry.Id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(entry.Id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        texture.Uploaded();
    }

    private static void ApplyFilter(uint id, bool bilinear)
    {
        var filter = bilinear ? Rlgl.TEXTURE_FILTER_LINEAR : Rlgl.TEXTURE_FILTER_NEAREST;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, filter);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, filter);
    }
}
