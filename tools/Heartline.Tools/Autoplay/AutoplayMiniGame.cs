namespace Heartline.Tools.Autoplay;

/// <summary>How an autoplay run plays the tap mini-game.</summary>
public enum AutoplayMiniGame
{
    Win,
    Lose,
}
