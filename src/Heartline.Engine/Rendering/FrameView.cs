namespace Heartline.Engine.Rendering;

/// <summary>What a draw source needs to know about the frame being drawn.</summary>
public readonly record struct FrameView(int ViewportWidth, int ViewportHeight, double Time);
