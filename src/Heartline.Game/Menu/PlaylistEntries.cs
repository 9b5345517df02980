using Heartline.Game.Framework;

namespace Heartline.Game.Menu;

/// <summary>Edits of a playlist's entries that keep its play numbers 0 to n−1 in list order.</summary>
public static class PlaylistEntries
{
    /// <summary>Entries a playlist can hold.</summary>
    public const int MAX_REGISTER_COUNT = 10;

    /// <summary>The play number of the first entry with <paramref name="index"/>, or −1.</summary>
    public static int FindPlayNo(SaveDataPlaylist playlist, int index)
    {
        foreach (var entry in playlist.m_listPlaylistEntryInfo)
        {
            if (entry.m_index == index)
            {
                return entry.m_playNo;
            }
        }
        return -1;
    }

    /// <summary>Appends <paramref name="index"/> with the next play number; false (and nothing added) when the
    /// playlist is full.</summary>
    public static bool TryAppend(SaveDataPlaylist playlist, int index, out int playNo)
    {
        var entries = playlist.m_listPlaylistEntryInfo;
        playNo = -1;
        if (entries.Count >= MAX_REGISTER_COUNT)
        {
            return false;
        }
        playNo = entries.Count;
        entries.Add(new SaveDataPlaylistEntry(index, playNo));
        return true;
    }

    /// <summary>Removes the first entry with <paramref name="index"/>; every entry played after it moves up one.
    /// False when there is none.</summary>
    public static bool RemoveFirst(SaveDataPlaylist playlist, int index)
    {
        var entries = playlist.m_listPlaylistEntryInfo;
        var position = entries.FindIndex(e => e.m_index == index);
        if (position < 0)
        {
            return false;
        }
        var removedNo = entries[position].m_playNo;
        foreach (var entry in entries)
        {
            if (entry.m_playNo > removedNo)
            {
                entry.m_playNo--;
            }
        }
        entries.RemoveAt(position);
        return true;
    }

    /// <summary>Removes every entry with <paramref name="index"/> (a line whose bookmark is gone), renumbering.</summary>
    public static void RemoveAll(SaveDataPlaylist playlist, int index)
    {
        while (RemoveFirst(playlist, index))
        {
        }
    }
}
