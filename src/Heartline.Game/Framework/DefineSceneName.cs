namespace Heartline.Game.Framework;

/// <summary>The names under which the scenes are loaded.</summary>
public static class DefineSceneName
{
    public const string SCENE_TITLE = "Title";
    public const string SCENE_MENU = "Menu";
    public const string SCENE_GAME = "Game";
}
