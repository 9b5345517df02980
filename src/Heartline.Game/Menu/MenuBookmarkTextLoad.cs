using System.Globalization;
using Heartline.Engine;
using Heartline.Engine.Content;
using Heartline.Engine.Platform;
using Heartline.Game.Framework;
using Heartline.Game.Scenario;

namespace Heartline.Game.Menu;

/// <summary>
/// The texts and voice file names of the story's voice lines and of the launch voices, for the menu, which shows
/// and plays lines without running the script. Script lines are read with the scenario loader's own line rules, so
/// both count the same keys and take the same four texts.
/// </summary>
public static class MenuBookmarkTextLoad
{
    public const string TEXTS_FOLDER = "Texts/";

    /// <summary>Bookmark indices from here on are launch-voice ids; below it they are command indices.</summary>
    public const int SYSTEM_VOICE_INDEX = 2000;

    // One set of maps per thread, like the scene singletons, and emptied when a new world (a new run) is set up,
    // so headless worlds running side by side never see each other's texts.
    [ThreadStatic] private static Dictionary<int, Dictionary<LanguageType, string>>? s_dictionaryText;
    [ThreadStatic] private static Dictionary<int, string>? s_dictionaryVoiceFilename;
    [ThreadStatic] private static Dictionary<int, Dictionary<LanguageType, string>>? s_dicSystemVoiceText;
    [ThreadStatic] private static Dictionary<int, string>? s_dicSystemVoiceFilename;

    static MenuBookmarkTextLoad()
    {
        SingletonRegistry.Add(Forget);
    }

    /// <summary>Script key (1-based number among the command lines) to the line's texts by language.</summary>
    public static Dictionary<int, Dictionary<LanguageType, string>> m_dictionaryText => s_dictionaryText ??= new();

    /// <summary>Script key to the line's voice file name.</summary>
    public static Dictionary<int, string> m_dictionaryVoiceFilename => s_dictionaryVoiceFilename ??= new();

    /// <summary>Launch-voice id to its texts by language.</summary>
    public static Dictionary<int, Dictionary<LanguageType, string>> m_dicSystemVoiceText => s_dicSystemVoiceText ??= new();

    /// <summary>Launch-voice id + 1 to its voice file name (the player asks for every file with index + 1).</summary>
    public static Dictionary<int, string> m_dicSystemVoiceFilename => s_dicSystemVoiceFilename ??= new();

    /// <summary>Number of the script's voice lines that were read.</summary>
    public static int GetVoiceCount => m_dictionaryVoiceFilename.Count;

    /// <summary>The text key of a bookmark: its command index + 1, or a launch voice's own id.</summary>
    public static int GetTextKey(int bookmarkIndex) => bookmarkIndex < SYSTEM_VOICE_INDEX ? bookmarkIndex + 1 : bookmarkIndex;

    /// <summary>The voice-file key of a bookmark: index + 1 for script lines and launch voices alike.</summary>
    public static int GetVoiceKey(int bookmarkIndex) => bookmarkIndex + 1;

    /// <summary>Reads the voice and yes/no lines of "Texts/" + <paramref name="filename"/>. Lines read in an
    /// earlier call are kept as they are; only missing ones are added.</summary>
    public static void LoadScenarioFile(string filename)
    {
        var script = Resources.Load<TextAsset>(TEXTS_FOLDER + filename);
        LoadScenarioText(script?.Text ?? string.Empty, filename + ".txt");
    }

    /// <summary>As <see cref="LoadScenarioFile"/> from script text; <paramref name="fileLabel"/> names the file in
    /// error lines.</summary>
    public static void LoadScenarioText(string text, string fileLabel)
    {
        var key = 1;
        foreach (var line in ScenarioLineRules.ReadLines(text))
        {
            if (line.IsDeclaration)
            {
                continue;
            }
            if (line.Text.Contains(ScenarioLineRules.PLAY_VOICE, StringComparison.Ordinal))
            {
                LoadCommandVoiceText(line.Text, ScenarioLineRules.PLAY_VOICE, key, line.FileLineNumber, fileLabel);
            }
            else if (line.Text.Contains(ScenarioLineRules.PLAY_ACTION_YES_NO, StringComparison.Ordinal))
            {
                LoadCommandVoiceText(line.Text, ScenarioLineRules.PLAY_ACTION_YES_NO, key, line.FileLineNumber, fileLabel);
            }
            key++;
        }
    }

    /// <summary>Rebuilds the launch-voice maps from the launch-voice table.</summary>
    public static void LoadSystemVoice()
    {
        m_dicSystemVoiceText.Clear();
        m_dicSystemVoiceFilename.Clear();
        foreach (var voice in MasterDataLaunchVoice.LoadMasterData().m_listLaunchVoice)
        {
            m_dicSystemVoiceText[voice.m_id] = new Dictionary<LanguageType, string>
            {
                [LanguageType.Japanese] = voice.m_text,
                [LanguageType.English] = voice.m_textEnglish,
                [LanguageType.Traditional] = voice.m_textTraditional,
                [LanguageType.Simplification] = voice.m_textSimplification,
            };
            m_dicSystemVoiceFilename[voice.m_id + 1] = voice.m_filename;
        }
    }

    /// <summary>The text of a key in the language saved now; empty (and logged) for an unknown key.</summary>
    public static string GetText(int key)
    {
        if (!m_dictionaryText.TryGetValue(key, out var texts) && !m_dicSystemVoiceText.TryGetValue(key, out texts))
        {
            Log.Error("シナリオテキストの取得に失敗(データID)：" + key.ToString(CultureInfo.InvariantCulture));
            return string.Empty;
        }
        return texts.TryGetValue(LocalSaveData.GetNowLanguage(), out var text) ? text : string.Empty;
    }

    /// <summary>The voice file name of a key; empty (and logged) for an unknown key.</summary>
    public static string GetVoiceFilename(int key)
    {
        if (m_dictionaryVoiceFilename.TryGetValue(key, out var name) || m_dicSystemVoiceFilename.TryGetValue(key, out name))
        {
            return name;
        }
        Log.Error("ボイスファイル名の取得に失敗(データID)：" + key.ToString(CultureInfo.InvariantCulture));
        return string.Empty;
    }

    /// <summary>The text of a bookmark by its index (<see cref="GetTextKey"/>).</summary>
    public static string GetBookmarkText(int bookmarkIndex) => GetText(GetTextKey(bookmarkIndex));

    private static void LoadCommandVoiceText(string line, string commandName, int key, int fileLineNumber, string fileLabel)
    {
        if (m_dictionaryText.ContainsKey(key))
        {
            return;
        }
        var texts = ScenarioLineRules.GetWrittenTexts(line);
        var number = fileLineNumber.ToString(CultureInfo.InvariantCulture);
        if (texts is null)
        {
            Log.Error("【スクリプトエラー】テキストの取得に失敗：" + fileLabel + " " + number + "行目");
            return;
        }
        m_dictionaryText[key] = texts;
        var filename = ScenarioLineRules.GetVoiceFilename(line, commandName);
        if (filename.Length == 0)
        {
            Log.Error("【スクリプトエラー】ボイスファイル名の取得に失敗：" + fileLabel + " " + number + "行目");
        }
        m_dictionaryVoiceFilename[key] = filename;
    }

    private static void Forget()
    {
        s_dictionaryText = null;
        s_dictionaryVoiceFilename = null;
        s_dicSystemVoiceText = null;
        s_dicSystemVoiceFilename = null;
    }
}
