namespace Heartline.Engine.Raylib;

/// <summary>Runs a world in a native window.</summary>
public sealed class RaylibHost
{
}
