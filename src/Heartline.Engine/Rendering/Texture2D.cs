namespace Heartline.Engine.Rendering;

/// <summary>
/// An image held in memory (rows from the top), RGBA32 or one alpha byte a pixel. The backend uploads it on first
/// use and again whenever <see cref="Version"/> changes, so game code can read and write pixels without touching
/// the GPU. A texture applied with <c>makeNoLongerReadable</c> gives its pixels up once they are on the GPU.
/// </summary>
public sealed class Texture2D
{
    private bool m_releaseAfterUpload;

    public Texture2D(int width, int height, byte[]? pixels = null, string name = "")
        : this(width, height, PixelFormat.Rgba32, pixels, name)
    {
    }

    public Texture2D(int width, int height, PixelFormat format, byte[]? pixels, string name = "")
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "texture sizes must be positive");
        }
        Width = width;
        Height = height;
        Format = format;
        Name = name;
        Pixels = pixels ?? new byte[width * height * BytesPerPixel];
        if (Pixels.Length != width * height * BytesPerPixel)
        {
            throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
        }
    }

    public enum PixelFormat
    {
        /// <summary>Red, green, blue and alpha bytes.</summary>
        Rgba32,

        /// <summary>One byte a pixel, read as alpha (white elsewhere); distance-field atlases.</summary>
        Alpha8,
    }

    public string Name { get; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public PixelFormat Format { get; }

    public int BytesPerPixel => Format == PixelFormat.Alpha8 ? 1 : 4;

    /// <summary>Pixel bytes in <see cref="Format"/>, row-major from the top row; empty once the texture is no
    /// longer readable.</summary>
    public byte[] Pixels { get; private set; }

    /// <summary>False once the pixels were given up after an upload (see <see cref="Apply(bool)"/>).</summary>
    public bool IsReadable { get; private set; } = true;

    /// <summary>Bumped on every change so the backend knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Sample with bilinear filtering in the backend (true) or nearest (false).</summary>
    public bool Bilinear { get; set; } = true;

    public Color32 GetPixel(int x, int y)
    {
        EnsureReadable();
        if (Format == PixelFormat.Alpha8)
        {
            return new Color32(255, 255, 255, Pixels[y * Width + x]);
        }
        var i = (y * Width + x) * 4;
        return new Color32(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color32 c)
    {
        EnsureReadable();
        if (Format == PixelFormat.Alpha8)
        {
            Pixels[y * Width + x] = c.A;
            return;
        }
        var i = (y * Width + x) * 4;
        Pixels[i] = c.R;
        Pixels[i + 1] = c.G;
        Pixels[i + 2] = c.B;
        Pixels[i + 3] = c.A;
    }

    /// <summary>Replaces size and pixels at once (a resize).</summary>
    public void Reinitialize(int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * BytesPerPixel)
        {
            throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
        }
        Width = width;
        Height = height;
        Pixels = pixels;
        IsReadable = true;
        m_releaseAfterUpload = false;
        Apply();
    }

    /// <summary>Marks pixel edits done so the next frame uploads them.</summary>
    public void Apply() => Version++;

    /// <summary>Marks pixel edits done; with <paramref name="makeNoLongerReadable"/> the pixels are released from
    /// memory once the backend has uploaded them (a texture that never changes again, such as a font atlas).
    /// A host without a GPU keeps them.</summary>
    public void Apply(bool makeNoLongerReadable)
    {
        m_releaseAfterUpload |= makeNoLongerReadable;
        Apply();
    }

    /// <summary>Called by the backend once the current pixels are on the GPU.</summary>
    public void Uploaded()
    {
        if (m_releaseAfterUpload && IsReadable)
        {
            Pixels = [];
            IsReadable = false;
        }
    }

    private void EnsureReadable()
    {
        if (!IsReadable)
        {
            throw new InvalidOperationException($"texture '{Name}' is no longer readable: its pixels were released after upload");
        }
    }
}
