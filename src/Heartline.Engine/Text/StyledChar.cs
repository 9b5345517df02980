using Heartline.Engine.Rendering;

namespace Heartline.Engine.Text;

/// <summary>One character of a text after rich-text tags are read: its codepoint, size and (tag) colour.</summary>
public readonly record struct StyledChar(int Codepoint, float Size, ColorF Color, bool HasColor);
