namespace Heartline.Engine.Raylib.Drawing;

/// <summary>The GPU copy of one engine texture and what it was uploaded from.</summary>
internal sealed class GpuTexture
{
    public uint Id;
    public int Width;
    public int Height;
    public int Version;
    public bool Bilinear;
    public long LastUsedFrame;
}
