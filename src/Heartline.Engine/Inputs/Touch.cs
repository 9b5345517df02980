using System.Numerics;

namespace Heartline.Engine.Inputs;

/// <summary>The first touch of a frame: position in screen pixels from the bottom-left corner.</summary>
public readonly record struct Touch(Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
