namespace Heartline.Game.Menu;

/// <summary>Marks the bookmark list component of the bookmark view template, which the menu keeps as its bookmark manager.</summary>
public interface IMenuBookmarkView
{
}
