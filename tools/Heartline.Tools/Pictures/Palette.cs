/*
 * Holds the shared opaque colours that painters start from; WithAlpha returns a translucent copy
 * and leaves the entry unchanged. The picture hash does not cover colours, so a new value reaches
 * existing PNGs only after a new GENERATOR_VERSION or a forced run.
 */
using SkiaSharp;

namespace Heartline.Tools.Pictures;

/// <summary>The clinical-night colours every picture is drawn from.</summary>
public static class Palette
{
    public static readonly SKColor Night = new(0x04, 0x07, 0x0E);
    public static readonly SKColor Navy = new(0x0A, 0x13, 0x22);
    public static readonly SKColor Slate = new(0x12, 0x22, 0x38);
    public static readonly SKColor Steel = new(0x2C, 0x4A, 0x68);
    public static readonly SKColor Mist = new(0x8C, 0xA6, 0xBE);
    public static readonly SKColor White = new(0xF2, 0xF6, 0xFA);
    public static readonly SKColor Monitor = new(0x3D, 0xFF, 0xB0);
    public static readonly SKColor MonitorDim = new(0x1B, 0x7A, 0x5C);
    public static readonly SKColor Pulse = new(0xFF, 0x5A, 0x6E);
    public static readonly SKColor PulseDeep = new(0x5A, 0x12, 0x20);
    public static readonly SKColor Sun = new(0xFF, 0xD4, 0x86);
    public static readonly SKColor Moon = new(0xC4, 0xDA, 0xFF);
}
