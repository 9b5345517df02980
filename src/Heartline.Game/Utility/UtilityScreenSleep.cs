namespace Heartline.Game.Utility;

/// <summary>Screen-sleep timeouts the scenes ask for: the system's own setting, or never while a story plays.</summary>
public static class UtilityScreenSleep
{
    public const int NEVER_SLEEP = -1;
    public const int SYSTEM_SETTING = -2;
}
