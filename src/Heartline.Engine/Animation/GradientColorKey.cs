using Heartline.Engine.Rendering;

namespace Heartline.Engine.Animation;

/// <summary>A colour of a <see cref="Gradient"/> at a time from 0 to 1; its alpha is ignored (alpha has its own keys).</summary>
public readonly record struct GradientColorKey(ColorF Color, float Time);
