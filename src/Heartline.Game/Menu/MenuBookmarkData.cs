namespace Heartline.Game.Menu;

/// <summary>One row of the bookmark list: a bookmarked line or a launch voice, its text, its number in the playlist
/// being edited and the state of its swipe.</summary>
public sealed class MenuBookmarkData
{
    /// <summary>The bookmark's index: a command index, or a launch-voice id from 2000 on.</summary>
    public int m_index;

    /// <summary>The line's text in the language saved when the row was built.</summary>
    public string m_serif;

    /// <summary>Play number in the playlist being edited, −1 when the line is not in it.</summary>
    public int m_registerNo;

    public DateTime m_getDate;

    /// <summary>Sideways offset of the row's content, 0 (closed) to 200 (delete button shown).</summary>
    public float m_positionX;

    /// <summary>Progress of the row's open or close slide, 0 to 1.</summary>
    public float m_moveAlpha;

    public MenuBookmarkData(int index, int registerNo, DateTime getDate, bool isSystemVoice)
    {
        m_index = index;
        m_registerNo = registerNo;
        m_getDate = getDate;
        m_isSystemVoice = isSystemVoice;
        m_serif = MenuBookmarkTextLoad.GetBookmarkText(index);
    }

    public bool m_isSystemVoice { get; }

    private string? m_viewSerifSource;
    private string m_viewSerif = string.Empty;

    /// <summary>The cut text the row shows, made once per text so that rows scrolling into view allocate nothing.</summary>
    public string ViewSerif
    {
        get
        {
            if (!ReferenceEquals(m_viewSerifSource, m_serif))
            {
                m_viewSerif = MenuBookmarkManager.GetViewSerifText(m_serif);
                m_viewSerifSource = m_serif;
            }
            return m_viewSerif;
        }
    }
}
