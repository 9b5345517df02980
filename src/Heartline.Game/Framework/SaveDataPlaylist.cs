namespace Heartline.Game.Framework;

/// <summary>One playlist slot: its entries with their play positions.</summary>
public sealed class SaveDataPlaylist
{
    public List<SaveDataPlaylistEntry> m_listPlaylistEntryInfo = new();
}
