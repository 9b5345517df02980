namespace Heartline.Engine.Core;

/// <summary>An engine service stepped by the world at a fixed point of every frame (UI events, animation,
/// audio positions, trails). Systems run in the order they were added within their phase.</summary>
public interface IFrameSystem
{
    /// <summary>After input is read and before any update: pointer events of the canvas.</summary>
    void EarlyUpdate(World world) { }

    /// <summary>After updates and frame tasks: animation, audio positions, trails, layout.</summary>
    void LateUpdate(World world) { }
}
