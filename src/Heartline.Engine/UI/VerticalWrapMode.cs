namespace Heartline.Engine.UI;

/// <summary>Whether lines that do not fit the rectangle's height are dropped or drawn past the edge.</summary>
public enum VerticalWrapMode
{
    Truncate,
    Overflow,
}
