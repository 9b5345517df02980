namespace Heartline.Engine.Platform;

/// <summary>The operating system's language as the game distinguishes it.</summary>
public enum SystemLanguage
{
    Japanese,
    English,
    ChineseSimplified,
    ChineseTraditional,
    /// <summary>Chinese with no script given.</summary>
    Chinese,
    Other,
}
