using System.Text.Json.Serialization;

namespace Heartline.Game.Framework;

/// <summary>One launch voice: its id (also its key as a system voice bookmark), its clip, its texts and the
/// hours of the local clock at which it may play.</summary>
public sealed class MasterDataLaunchVoiceInfo : IJsonOnDeserialized
{
    public int m_id;
    public string m_filename = "";
    public string m_text = "";
    public int m_timezoneStart;
    public int m_timezoneEnd;
    public string m_textEnglish = "";
    public string m_textSimplification = "";
    public string m_textTraditional = "";

    /// <summary>True when the voice may play at hour <paramref name="hour"/> (0 to 23): start ≤ hour &lt; end, or,
    /// for a window that ends before it starts, from the start through midnight to the end. Start equal to end never plays.</summary>
    public bool IsPlayableAt(int hour)
    {
        if (m_timezoneEnd >= m_timezoneStart)
        {
            return m_timezoneStart <= hour && hour < m_timezoneEnd;
        }
        if (hour < m_timezoneStart)
        {
            return m_timezoneStart <= hour + 24 && hour + 24 < m_timezoneEnd + 24;
        }
        return hour < m_timezoneEnd + 24;
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        m_filename ??= "";
        m_text ??= "";
        m_textEnglish ??= "";
        m_textSimplification ??= "";
        m_textTraditional ??= "";
    }
}
