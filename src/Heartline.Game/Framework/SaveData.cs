namespace Heartline.Game.Framework;

/// <summary>Everything the game remembers between runs. Stored as one JSON object whose members are these fields,
/// by name and in this order; member names never change so that older saves stay readable. The initial values are
/// those of a freshly constructed record, which members missing from stored text keep.</summary>
public sealed class SaveData
{
    public bool m_isFristLaunch;
    public List<SaveDataPlaylist> m_listPlaylist = new();
    public List<SaveDataBookmarkInfo> m_bookmarkInfo = new();
    public List<SaveDataBookmarkInfo> m_systemVoiceInfo = new();
    public SaveDataRouteInfo m_RouteInfo = new();
    public List<SaveDataScenarioFlagInfo> m_listScenarioFlag = new();
    public List<string> m_listReadingRateFilename = new();
    public int m_nowScenarioIndex;
    public bool m_isVibrationEnable;
    public int m_voiceVolume;
    public int m_soundVolume;

    /// <summary>Name of the chosen <see cref="LanguageType"/>; empty in a new record.</summary>
    public string m_langauge = string.Empty;

    /// <summary>1 to 3 choose a music track, 4 means no music; 0 (a record without the member) also plays none.</summary>
    public int m_bgmType;
}
