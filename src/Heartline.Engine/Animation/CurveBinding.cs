namespace Heartline.Engine.Animation;

/// <summary>One animated value of a clip: <see cref="Curve"/> written into member <see cref="MemberName"/> of the
/// first component of type <see cref="ComponentType"/> on the object at <see cref="Path"/> (child names joined by
/// '/', relative to the animated object; "" is the object itself). The member is a float, double, int or bool
/// field or property, or one part of a struct member ("LocalPosition.X", "Color.A").</summary>
public sealed record CurveBinding(string Path, Type ComponentType, string MemberName, AnimationCurve Curve);
