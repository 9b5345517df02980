using System.Globalization;
using System.Text.Json;
using Heartline.Engine;
using Heartline.Engine.Content;
using Heartline.Engine.Core;
using Heartline.Engine.Platform;
using Heartline.Engine.Storage;
using Heartline.Game.Scenario;

namespace Heartline.Game.Framework;

/// <summary>Holds the save record and moves it to and from the preference store, as JSON under "data".</summary>
public static class LocalSaveData
{
    public const string PREFS_KEY = "data";

    /// <summary>Prefix of the keys under which unreadable stored text is kept, followed by the local time.</summary>
    public const string UNREADABLE_KEY_PREFIX = "data.unreadable.";

    public const string SCENARIO_SCRIPT_PATH = "Texts/ScenarioScript";

    public const int MAX_BOOKMARK_COUNT = 310;
    public const int MAX_PLAYLIST_COUNT = 35;
    public const int DEFAULT_BOOKMARK_COUNT = 5;

    /// <summary>The current record. <see cref="Load"/> replaces it as a whole, so callers keep no references into it.</summary>
    public static SaveData m_data = new();

    /// <summary>The store the record was last loaded from; a new run (a new world) has another store.</summary>
    private static IPreferenceStore? s_loadedFrom;

    /// <summary>Reads the stored record, or builds and stores the default one when there is none. Stored text that
    /// cannot be read is kept under its own key (never overwritten) and the game starts from the default record.</summary>
    public static void Load()
    {
        s_loadedFrom = World.Current?.Services.Prefs;
        var text = Prefs.GetString(PREFS_KEY);
        if (text is null)
        {
            ResetSaveData();
            return;
        }
        SaveData? read;
        try
        {
            read = JsonSerializer.Deserialize(text, SaveDataJsonContext.Default.SaveData);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or NotSupportedException)
        {
            // ArgumentException: text holding a lone surrogate (damaged on disk), which no JSON reader takes.
            KeepUnreadable(text, e.Message);
            return;
        }
        if (read is null)
        {
            KeepUnreadable(text, "null");
            return;
        }
        MendNulls(read);
        m_data = read;
        if (!IsLanguageName(read.m_langauge))
        {
            Log.Warning($"セーブデータの言語「{read.m_langauge}」は不明です。端末の言語を使います");
            read.m_langauge = GetSystemLanguageType().ToString();
        }
    }

    /// <summary>Loads the record unless this run has loaded it already. Every scene start calls it, so a run that
    /// does not begin at the title still saves over the player's record only after reading it.</summary>
    public static void EnsureLoaded()
    {
        if (!ReferenceEquals(s_loadedFrom, World.Current?.Services.Prefs))
        {
            Load();
        }
    }

    /// <summary>Writes the whole record under "data" and flushes the store at once.</summary>
    public static void Save()
    {
        Prefs.SetString(PREFS_KEY, Serialize(m_data));
        Prefs.Save();
    }

    /// <summary>The stored form of a record: compact JSON, members in declaration order.</summary>
    public static string Serialize(SaveData data) => JsonSerializer.Serialize(data, SaveDataJsonContext.Default.SaveData);

    /// <summary>Forgets the script progress (flags and resume point) and saves; everything else stays.</summary>
    public static void ResetScenarioSaveData()
    {
        m_data.m_listScenarioFlag.Clear();
        m_data.m_nowScenarioIndex = 0;
        Save();
    }

    /// <summary>Replaces the first entry named <paramref name="name"/> (exact match) with the new value; does nothing
    /// when there is none. Does not save.</summary>
    public static void SetScenarioFlagData(string name, int value)
    {
        var flags = m_data.m_listScenarioFlag;
        for (var i = 0; i < flags.Count; i++)
        {
            if (string.Equals(flags[i].m_name, name, StringComparison.Ordinal))
            {
                flags[i] = new SaveDataScenarioFlagInfo(name, value);
                return;
            }
        }
    }

    /// <summary>Enters the launch voices as bookmark-like entries, once: a record that holds any already is left
    /// alone and not saved.</summary>
    public static void RegisterSystemVoice()
    {
        if (m_data.m_systemVoiceInfo.Count > 0)
        {
            return;
        }
        var now = GetNowDateTimeText();
        foreach (var voice in MasterDataLaunchVoice.LoadMasterData().m_listLaunchVoice)
        {
            m_data.m_systemVoiceInfo.Add(new SaveDataBookmarkInfo(voice.m_id, now));
        }
        Save();
    }

    public static int GetMaxBookmarkCount() => MAX_BOOKMARK_COUNT;

    public static int GetMaxPlaylistCount() => MAX_PLAYLIST_COUNT;

    /// <summary>The saved text language. A record that names none (one not loaded yet) gives the device's language.</summary>
    public static LanguageType GetNowLanguage()
    {
        foreach (var language in ScenarioLineRules.TEXT_LANGUAGES)
        {
            if (string.Equals(language.ToString(), m_data.m_langauge, StringComparison.Ordinal))
            {
                return language;
            }
        }
        return GetSystemLanguageType();
    }

    /// <summary>The local date and time as the text stored in bookmark entries.</summary>
    public static string GetNowDateTimeText() => SaveDataBookmarkInfo.ToDateTimeText(LocalNow());

    private static void ResetSaveData()
    {
        m_data = new SaveData { m_isFristLaunch = true };
        AddDefaultBookmarks(m_data.m_bookmarkInfo);
        m_data.m_nowScenarioIndex = 0;
        m_data.m_isVibrationEnable = true;
        m_data.m_voiceVolume = 8;
        m_data.m_soundVolume = 5;
        m_data.m_RouteInfo = new SaveDataRouteInfo();
        m_data.m_langauge = GetSystemLanguageType().ToString();
        m_data.m_listScenarioFlag.Clear();
        m_data.m_bgmType = 3;
        Save();
    }

    /// <summary>The first voice commands of the script, counted by command index as the scenario loader counts them.</summary>
    private static void AddDefaultBookmarks(List<SaveDataBookmarkInfo> bookmarks)
    {
        var script = Resources.Load<TextAsset>(SCENARIO_SCRIPT_PATH);
        if (script is null)
        {
            return;
        }
        var now = GetNowDateTimeText();
        var commands = ScenarioLineRules.ReadCommandLines(script.Text);
        for (var index = 0; index < commands.Count && bookmarks.Count < DEFAULT_BOOKMARK_COUNT; index++)
        {
            if (commands[index].Contains(ScenarioLineRules.PLAY_VOICE, StringComparison.Ordinal))
            {
                bookmarks.Add(new SaveDataBookmarkInfo(index, now));
            }
        }
    }

    private static LanguageType GetSystemLanguageType() => ComManager.GetSystemLanguage() switch
    {
        SystemLanguage.Japanese => LanguageType.Japanese,
        SystemLanguage.ChineseSimplified => LanguageType.Simplification,
        SystemLanguage.ChineseTraditional => LanguageType.Traditional,
        _ => LanguageType.English,
    };

    private static bool IsLanguageName(string name) =>
        Array.Exists(ScenarioLineRules.TEXT_LANGUAGES, l => string.Equals(l.ToString(), name, StringComparison.Ordinal));

    private static void KeepUnreadable(string text, string reason)
    {
        var key = UNREADABLE_KEY_PREFIX + LocalNow().ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var unique = key;
        for (var n = 2; Prefs.HasKey(unique); n++)
        {
            unique = key + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        Prefs.SetString(unique, text);
        Log.Error($"セーブデータを読み込めません（{reason}）。元のテキストを「{unique}」に残し、初期データで始めます");
        ResetSaveData();
    }

    /// <summary>A stored null where a list or record belongs (hand-edited or damaged text) becomes the new value,
    /// and null list elements are dropped, so that no caller meets a null.</summary>
    private static void MendNulls(SaveData data)
    {
        data.m_listPlaylist ??= new();
        data.m_listPlaylist.RemoveAll(p => p is null);
        foreach (var playlist in data.m_listPlaylist)
        {
            playlist.m_listPlaylistEntryInfo ??= new();
            playlist.m_listPlaylistEntryInfo.RemoveAll(e => e is null);
        }
        data.m_bookmarkInfo ??= new();
        data.m_bookmarkInfo.RemoveAll(b => b is null);
        data.m_systemVoiceInfo ??= new();
        data.m_systemVoiceInfo.RemoveAll(b => b is null);
        foreach (var bookmark in data.m_bookmarkInfo.Concat(data.m_systemVoiceInfo))
        {
            bookmark.m_datetime ??= string.Empty;
        }
        data.m_RouteInfo ??= new();
        data.m_listScenarioFlag ??= new();
        data.m_listScenarioFlag.RemoveAll(f => f is null || f.m_name is null);
        data.m_listReadingRateFilename ??= new();
        data.m_listReadingRateFilename.RemoveAll(n => n is null);
        data.m_langauge ??= string.Empty;
    }

    private static DateTime LocalNow() => World.Current?.Services.Clock.Now ?? DateTime.Now;
}
