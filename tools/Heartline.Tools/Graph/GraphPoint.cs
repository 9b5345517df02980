/*
 * Holds one corner or end of a path in picture pixels.
 */
namespace Heartline.Tools.Graph;

public readonly record struct GraphPoint(double X, double Y);
