using SkiaSharp;

namespace Heartline.Tools.Pictures;

/// <summary>One picture the builder draws: its sprite name (file "Textures/NAME.png"), size, painter, what it is for,
/// and for nine-slice pictures the border widths [left, bottom, right, top] in pixels.</summary>
public sealed record Picture(string Name, int Width, int Height, Action<SKCanvas> Draw, string Use, int[]? Border = null);
