namespace Heartline.Engine.Platform;

/// <summary>The local date and time the game sees.</summary>
public interface ILocalClock
{
    DateTime Now { get; }
}
