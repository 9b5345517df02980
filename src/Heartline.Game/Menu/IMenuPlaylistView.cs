namespace Heartline.Game.Menu;

/// <summary>The playlist view as the main list wires it: its footer back slot first stops any playlist playback.</summary>
public interface IMenuPlaylistView
{
    void StopPlaylist();
}
