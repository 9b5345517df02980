using System.Text.Json.Serialization;

namespace Heartline.Game.Framework;

/// <summary>A voice line in a playlist: its bookmark key and its play position (from 0).</summary>
public sealed class SaveDataPlaylistEntry
{
    public int m_index;
    public int m_playNo;

    [JsonConstructor]
    public SaveDataPlaylistEntry()
    {
    }

    public SaveDataPlaylistEntry(int index, int playNo)
    {
        m_index = index;
        m_playNo = playNo;
    }
}
