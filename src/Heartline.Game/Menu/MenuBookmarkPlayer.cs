using System.Collections;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Tasks;
using Heartline.Game.Framework;

namespace Heartline.Game.Menu;

/// <summary>
/// Plays voices in the bookmark list: one row's voice, or the rows of the playlist being edited one after another,
/// never both at once. While a voice plays it moves an offset left that the playing row slides its text by.
/// </summary>
public sealed class MenuBookmarkPlayer : Component
{
    /// <summary>The list whose rows are played; set in the scene.</summary>
    public MenuBookmarkManager? m_bookmarkManager;

    public FrameTask? m_voiceTask;
    public bool m_isVoicePlayNow;
    public FrameTask? m_playlistTask;
    public bool m_isPlaylistPlayNow;

    private readonly List<MenuBookmarkData> m_playRows = new();

    /// <summary>Index of the row whose voice plays, −1 for none.</summary>
    public int m_nowPlayIndex { get; private set; } = -1;

    /// <summary>Horizontal offset of the playing row's text.</summary>
    public float m_textPositionX { get; private set; }

    protected override void Awake()
    {
        m_nowPlayIndex = -1;
        m_textPositionX = 0f;
        m_voiceTask = null;
        m_isVoicePlayNow = false;
        m_playlistTask = null;
        m_isPlaylistPlayNow = false;
    }

    public void Play(int index)
    {
        Stop();
        StopPlaylist();
        m_nowPlayIndex = index;
        m_isVoicePlayNow = true;
        m_voiceTask = StartTask(UpdateVoicePlay());
    }

    public void Stop()
    {
        m_isVoicePlayNow = false;
        if (m_voiceTask is not null)
        {
            StopTask(m_voiceTask);
            m_voiceTask = null;
        }
        SoundManager.Instance?.StopVoice();
        m_nowPlayIndex = -1;
        m_textPositionX = 0f;
    }

    public void StartPlaylist()
    {
        Stop();
        StopPlaylist();
        m_isPlaylistPlayNow = true;
        m_playlistTask = StartTask(UpdatePlaylist());
    }

    public void StopPlaylist()
    {
        m_isPlaylistPlayNow = false;
        if (m_playlistTask is not null)
        {
            StopTask(m_playlistTask);
            m_playlistTask = null;
        }
        SoundManager.Instance?.StopVoice();
        m_nowPlayIndex = -1;
        m_textPositionX = 0f;
    }

    private IEnumerator UpdateVoicePlay()
    {
        var sound = SoundManager.Instance;
        sound?.StopVoice();
        sound?.PlayVoice(MenuBookmarkTextLoad.GetVoiceFilename(MenuBookmarkTextLoad.GetVoiceKey(m_nowPlayIndex)));
        while (sound is not null && sound.IsNowVoicePlaying())
        {
            m_textPositionX -= MenuPlaylist.TEXT_ANIAMTION_SPEED * Time.DeltaTime;
            if (!m_isVoicePlayNow)
            {
                break;
            }
            yield return Wait.Frame;
        }
        m_nowPlayIndex = -1;
        m_textPositionX = 0f;
        yield return Wait.Frame;
        m_voiceTask = null;
    }

    private IEnumerator UpdatePlaylist()
    {
        m_playRows.Clear();
        if (m_bookmarkManager is not null)
        {
            foreach (var row in m_bookmarkManager.m_dicData.Values)
            {
                if (row.m_registerNo >= 0)
                {
                    m_playRows.Add(row);
                }
            }
        }
        // A stable sort: rows of a damaged playlist that share a number keep the list's order.
        for (var i = 1; i < m_playRows.Count; i++)
        {
            var row = m_playRows[i];
            var j = i - 1;
            while (j >= 0 && m_playRows[j].m_registerNo > row.m_registerNo)
            {
                m_playRows[j + 1] = m_playRows[j];
                j--;
            }
            m_playRows[j + 1] = row;
        }
        var sound = SoundManager.Instance;
        foreach (var row in m_playRows)
        {
            m_nowPlayIndex = row.m_index;
            sound?.StopVoice();
            sound?.PlayVoice(MenuBookmarkTextLoad.GetVoiceFilename(MenuBookmarkTextLoad.GetVoiceKey(row.m_index)));
            while (sound is not null && sound.IsNowVoicePlaying() && m_isPlaylistPlayNow)
            {
                m_textPositionX -= MenuPlaylist.TEXT_ANIAMTION_SPEED * Time.DeltaTime;
                yield return Wait.Frame;
            }
            m_nowPlayIndex = -1;
            m_textPositionX = 0f;
        }
        m_playRows.Clear();
        m_isPlaylistPlayNow = false;
        m_playlistTask = null;
    }
}
