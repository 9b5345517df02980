using System.Collections;
using Heartline.Engine;
using Heartline.Engine.Content;
using Heartline.Engine.Core;
using Heartline.Engine.Platform;
using Heartline.Engine.Tasks;
using Heartline.Game.Actions;
using Heartline.Game.Framework;
using Heartline.Game.Menu;

namespace Heartline.Game.Scenario;

/// <summary>The scenario player of the game scene: it loads the script into its tables, walks the command list one
/// command per pass (handing each to its handler in <see cref="ScenarioEvent"/>), and owns the player's footer
/// controls: back, rewind, skip (double tap: skip ahead to the next choice) and bookmark.</summary>
public sealed partial class ScenarioManager : BaseSingleton<ScenarioManager>
{
    /// <summary>Text languages. Each number is the position of that language's text among the pieces of a voice
    /// line split at double quotes, so the values are not contiguous; code that walks all values skips
    /// <see cref="End"/>.</summary>
    public enum LanguageType
    {
        Japanese = 1,
        English = 3,
        Traditional = 5,
        Simplification = 7,
        End = 8,
    }

    public const float SKIP_MULTI_TAP_FRAME = 0.3f;

    public const string TEXTS_FOLDER = "Texts/";
    public const string START_MULTIPLE_TAP_CHANGE_ROUTE_D = "StartMultipleTapChangeRouteD";

    /// <summary>Lines the skip button looks ahead for another voice line.</summary>
    private const int SKIP_LOOK_AHEAD = 9;

    /// <summary>Rewind floor: the line after the first line of the started route, or the resume point.</summary>
    internal int m_scenarioFirstIndex;

    public int m_scenarioIndex;

    internal readonly List<string> m_listCommand = new();

    public readonly Dictionary<int, Dictionary<LanguageType, string>> m_dictionaryText = new();

    public readonly Dictionary<string, int> m_dictionaryFlag = new(StringComparer.Ordinal);

    public readonly Dictionary<string, int> m_dictionaryLabel = new(StringComparer.Ordinal);

    internal readonly Dictionary<string, string> m_dictionaryYesNoResult = new(StringComparer.Ordinal);

    public readonly Dictionary<int, List<SaveDataScenarioFlagInfo>> m_dictionaryFlagLog = new();

    public ScenarioActionSunMoonFlag.EnumSouMoonFlag m_selectIconViewFlag;

    public bool m_isScenarioEnd;

    public bool m_footerButtonTapNow;

    public bool m_isRewind;

    public bool m_isSkip;

    public int m_skipTapCount;

    public float m_doubleSkipFrame;

    private int m_beforeScenarioIndex;

    public bool m_isPause;

    /// <summary>The story is on route D, E or F.</summary>
    public bool m_isChangeRouteD;

    /// <summary>The story has passed the start of the route-D tap phase on its route.</summary>
    public bool m_isStartMultipleTapRouteD { get; private set; }

    /// <summary>Command indices whose authoring error has been logged, so a line run again is not reported again.</summary>
    private readonly HashSet<int> m_reportedLines = new();

    private readonly Action m_onTapBack;
    private readonly Action m_onTapRewind;
    private readonly Action m_onTapSkip;
    private readonly Action m_onTapBookmark;

    public ScenarioManager()
    {
        // The footer is rewired after every pass: cached delegates keep that from allocating.
        m_onTapBack = OnTapBack;
        m_onTapRewind = OnTapRewindButton;
        m_onTapSkip = OnTapSkipButton;
        m_onTapBookmark = OnTapBookmarkButton;
    }

    public bool IsScenarioEnd => m_isScenarioEnd;

    /// <summary>Raised after each command has run, with its command index and name ("::" for a label); the
    /// autoplay tool prints a line per command from it.</summary>
    public event Action<int, string>? CommandRun;

    /// <summary>Number of lines in the command list.</summary>
    public int CommandCount => m_listCommand.Count;

    /// <summary>The command line at <paramref name="index"/>, or null outside the list.</summary>
    public string? GetCommand(int index) => index >= 0 && index < m_listCommand.Count ? m_listCommand[index] : null;

    /// <summary>Resets the player: empty tables, no requests pending, start point at the saved resume point.</summary>
    public void Initialization()
    {
        ClearTables();
        m_beforeScenarioIndex = 0;
        m_isPause = false;
        m_isScenarioEnd = false;
        m_footerButtonTapNow = false;
        m_isRewind = false;
        m_isSkip = false;
        m_isStartMultipleTapRouteD = false;
        m_skipTapCount = 0;
        m_doubleSkipFrame = 0f;
        m_selectIconViewFlag = ScenarioActionSunMoonFlag.EnumSouMoonFlag.None;
        m_scenarioFirstIndex = m_scenarioIndex = LocalSaveData.m_data.m_nowScenarioIndex;
        if (ScenarioGroan.Instance is { } groan)
        {
            groan.m_voiceType = ScenarioGroan.GroanVoiceType.TypeABC;
        }
    }

    /// <summary>Times the double-tap window of the skip button, until the story ends.</summary>
    public IEnumerator UpdateSkipFrame()
    {
        while (!m_isScenarioEnd)
        {
            if (m_skipTapCount > 0)
            {
                m_doubleSkipFrame += Time.DeltaTime;
                if (m_doubleSkipFrame >= SKIP_MULTI_TAP_FRAME)
                {
                    m_skipTapCount = 0;
                    m_doubleSkipFrame = 0f;
                }
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>The main loop: one command per pass, at least one frame per pass, until the story ends.</summary>
    public IEnumerator UpdateScenario()
    {
        while (true)
        {
            while (m_isPause)
            {
                yield return Wait.Frame;
            }
            if (m_scenarioIndex < 0)
            {
                m_scenarioIndex = 0;
            }
            if (m_scenarioIndex >= m_listCommand.Count)
            {
                LeaveAfterTheLastLine();
                yield break;
            }
            var index = m_scenarioIndex;
            var line = m_listCommand[index];
            var name = ScenarioLineRules.IsLabel(line) ? ScenarioLineRules.LABEL_PREFIX : ScenarioLineRules.GetCommandName(line);
            m_isRewind = false;
            m_isSkip = false;
            UpdateBookmarkIcon();
            ScenarioGroan.Instance?.UpdatePause(true);
            switch (name)
            {
                case "PlayVoice":
                    ScenarioGroan.Instance?.UpdatePause(false);
                    LocalSaveData.m_data.m_nowScenarioIndex = m_scenarioIndex;
                    LocalSaveData.Save();
                    yield return StartTask(ScenarioEvent.PlayVoice(line, m_scenarioIndex));
                    VoiceEpilogue();
                    break;
                case "PlayActionYesNo":
                    Fotter.Instance?.SetEvent(m_onTapBack, m_onTapRewind, null, m_onTapBookmark, false);
                    yield return StartTask(ScenarioEvent.PlayActionYesNo(line, GetCommand(m_scenarioIndex - 1) ?? string.Empty, m_scenarioIndex));
                    if (m_isRewind)
                    {
                        CaluculationRewind();
                    }
                    else
                    {
                        m_scenarioIndex++;
                    }
                    m_footerButtonTapNow = false;
                    break;
                case "WaitFrame":
                    yield return StartTask(ScenarioEvent.WaitFrame(line));
                    VoiceEpilogue();
                    break;
                case "PlayActionTapWait":
                    yield return StartTask(ScenarioEvent.PlayActionTapWait(line));
                    m_scenarioIndex++;
                    break;
                case "PlayActionPopup":
                    yield return StartTask(ScenarioEvent.PlayActionPopup(line));
                    m_scenarioIndex++;
                    break;
                case "PlayActionMiniGame":
                    yield return StartTask(ScenarioEvent.PlayActionMiniGame(line));
                    m_scenarioIndex++;
                    break;
                case "PlayActionCrackScreen":
                case "PlayActionCrackScreen()":
                    yield return StartTask(ScenarioEvent.PlayActionCrackScreen());
                    m_scenarioIndex++;
                    break;
                case "SetFlag":
                    ScenarioEvent.SetFlag(line);
                    m_scenarioIndex++;
                    break;
                case "AddFlag":
                    ScenarioEvent.AddFlag(line);
                    m_scenarioIndex++;
                    break;
                case "PlaySoundEffect":
                    ScenarioEvent.PlaySoundEffect(line);
                    m_scenarioIndex++;
                    break;
                case "GoToLabel":
                    ScenarioEvent.GoToLabel(line);
                    break;
                case "BranchLabel":
                    ScenarioEvent.BranchLabel(ScenarioLineRules.RemoveSpaces(line));
                    break;
                case "BranchRoot":
                    ScenarioEvent.BranchRoot(ScenarioLineRules.RemoveSpaces(line));
                    break;
                case START_MULTIPLE_TAP_CHANGE_ROUTE_D:
                case START_MULTIPLE_TAP_CHANGE_ROUTE_D + "()":
                    m_isStartMultipleTapRouteD = true;
                    m_scenarioIndex++;
                    break;
                case ScenarioLineRules.LABEL_PREFIX:
                    CommandCaluculationLabel(line);
                    break;
                case "RouteExit":
                    ScenarioGroan.Instance?.EndUpdate();
                    ScenarioEvent.RouteExit(line);
                    m_scenarioIndex = 0;
                    LocalSaveData.Save();
                    m_isScenarioEnd = true;
                    break;
                case "SetSunMoonFlag":
                    m_scenarioIndex++;
                    break;
                case null:
                    ReportLine(index, "スクリプトエラー：解析できない行：" + line);
                    m_scenarioIndex++;
                    break;
                default:
                    ReportLine(index, "スクリプトエラー：不明なコマンド：" + line);
                    m_scenarioIndex++;
                    break;
            }
            UpdateFotterButtonAfter();
            CommandRun?.Invoke(index, name ?? string.Empty);
            if (m_isScenarioEnd)
            {
                yield break;
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>Leaves for the menu: the footer goes dead, the cancel sound plays, the loop is held and saved, and the
    /// scene ends (the running voice goes with it).</summary>
    public void OnTapBack()
    {
        Fotter.Instance?.SetEvent(null, null, null, null);
        PlayFotterSound(DefineSeName.SeID.Cancel);
        m_isPause = true;
        LocalSaveData.Save();
        SceneManager.Instance?.SceneEnd(DefineSceneName.SCENE_MENU);
    }

    public void OnTapRewindButton()
    {
        if (m_scenarioFirstIndex >= m_scenarioIndex)
        {
            return;
        }
        PlayFotterSound(DefineSeName.SeID.Rewind);
        if (!m_footerButtonTapNow)
        {
            m_footerButtonTapNow = true;
            m_isRewind = true;
        }
    }

    public void OnTapSkipButton()
    {
        PlayFotterSound(DefineSeName.SeID.Skip);
        if (m_footerButtonTapNow)
        {
            return;
        }
        m_isSkip = true;
        m_footerButtonTapNow = true;
        if (m_doubleSkipFrame < SKIP_MULTI_TAP_FRAME)
        {
            m_skipTapCount++;
        }
    }

    /// <summary>Adds a bookmark on the current voice or yes/no line, or removes the one it has.</summary>
    public void OnTapBookmarkButton()
    {
        var line = GetCommand(m_scenarioIndex);
        if (line is null || !(line.StartsWith(">>PlayVoice", StringComparison.Ordinal)
            || line.StartsWith(">>PlayActionYesNo", StringComparison.Ordinal)))
        {
            return;
        }
        var bookmarks = LocalSaveData.m_data.m_bookmarkInfo;
        var existing = bookmarks.FindIndex(b => b.m_index == m_scenarioIndex);
        DefineSeName.SeID sound;
        Fotter.EnumUIType icon;
        if (existing >= 0)
        {
            bookmarks.RemoveAt(existing);
            sound = DefineSeName.SeID.BookmarkDelete;
            icon = Fotter.EnumUIType.BookmarkOff;
        }
        else
        {
            if (bookmarks.Count >= LocalSaveData.GetMaxBookmarkCount())
            {
                bookmarks.RemoveAt(0);
            }
            bookmarks.Add(new SaveDataBookmarkInfo(m_scenarioIndex, LocalSaveData.GetNowDateTimeText()));
            sound = DefineSeName.SeID.BookmarkRegistration;
            icon = Fotter.EnumUIType.BookmarkOn;
        }
        LocalSaveData.Save();
        Fotter.Instance?.SetImage(3, icon);
        PlayFotterSound(sound);
    }

    /// <summary>After a voice or a wait: rewind or move on, then the long skip of a double tap.</summary>
    private void VoiceEpilogue()
    {
        if (m_isRewind)
        {
            CaluculationRewind();
        }
        else
        {
            m_scenarioIndex++;
        }
        if (m_skipTapCount >= 2)
        {
            CaluculationSkip();
            m_skipTapCount = 0;
            m_doubleSkipFrame = 0f;
        }
        m_footerButtonTapNow = false;
    }

    /// <summary>A label line reached by the loop (in sequence or by a jump).</summary>
    internal void CommandCaluculationLabel(string line)
    {
        if (IsChoiceBranchLabel(line))
        {
            m_dictionaryYesNoResult[GetChoiceKey(line)] = line;
        }
        else if (ScenarioLineRules.IsRouteLabel(line))
        {
            var route = ScenarioLineRules.GetRouteId(line);
            if (route.AsSpan().IndexOfAny("BCDEF") >= 0)
            {
                m_scenarioFirstIndex = m_scenarioIndex + 2;
                SceneManager.Instance?.StartNoiceTransition(true);
            }
            // A route D, E or F reached through a jump is on that route as much as one started from the menu:
            // without this, five groans there would send the story back to the start of route D.
            if (IsRouteDToF(route))
            {
                SetRouteDToF();
            }
        }
        m_scenarioIndex++;
    }

    /// <summary>Rewires the footer for the line that runs next.</summary>
    private void UpdateFotterButtonAfter()
    {
        var rewind = m_scenarioFirstIndex < m_scenarioIndex ? m_onTapRewind : null;
        Action? skip = null;
        for (var i = m_scenarioIndex + 1; i <= m_scenarioIndex + SKIP_LOOK_AHEAD && i < m_listCommand.Count; i++)
        {
            var line = m_listCommand[i];
            if (line.Contains(">>RouteExit", StringComparison.Ordinal))
            {
                break;
            }
            if (line.Contains(">>PlayVoice", StringComparison.Ordinal))
            {
                skip = m_onTapSkip;
                break;
            }
        }
        var current = GetCommand(m_scenarioIndex);
        var bookmark = current is not null && current.Contains("PlayActionTapWait", StringComparison.Ordinal) ? null : m_onTapBookmark;
        Fotter.Instance?.SetEvent(m_onTapBack, rewind, skip, bookmark, false);
    }

    /// <summary>The long skip: on to the next choice, or to the last voice line before the route's end, following
    /// the route branches that the flags select without applying any flag change on the way.</summary>
    private void CaluculationSkip()
    {
        // A route branch may jump backwards; a script whose branches form a loop must not hang the scan.
        var budget = 4 * m_listCommand.Count;
        for (var i = m_scenarioIndex; i < m_listCommand.Count && budget-- > 0; i++)
        {
            var line = m_listCommand[i];
            if (line.Contains(">>BranchRoot", StringComparison.Ordinal))
            {
                if (ScenarioEvent.BranchRoot(ScenarioLineRules.RemoveSpaces(line)))
                {
                    CommandCaluculationLabel(m_listCommand[m_scenarioIndex]);
                    i = m_scenarioIndex - 1;
                }
            }
            else if (line.Contains(">>RouteExit", StringComparison.Ordinal))
            {
                for (var v = i; v >= 1; v--)
                {
                    if (m_listCommand[v].Contains(">>PlayVoice", StringComparison.Ordinal))
                    {
                        m_scenarioIndex = v;
                        Fotter.Instance?.SetEvent(m_onTapBack, m_onTapRewind, null, m_onTapBookmark);
                        return;
                    }
                }
            }
            else if (line.Contains(">>PlayActionYesNo", StringComparison.Ordinal))
            {
                m_scenarioIndex = i > 0 && m_listCommand[i - 1].StartsWith(">>SetSunMoonFlag(", StringComparison.Ordinal) ? i - 1 : i;
                return;
            }
        }
    }

    /// <summary>Finds the rewind target before the current line (the previous voice line or choice) and restores
    /// the flags that held there. Finding none leaves the position, so the current line runs again.</summary>
    private void CaluculationRewind()
    {
        for (var i = m_scenarioIndex - 1; i >= 1; i--)
        {
            var line = m_listCommand[i];
            var isLabel = ScenarioLineRules.IsLabel(line);
            if (isLabel && line.Contains("ROUTE_", StringComparison.Ordinal))
            {
                return;
            }
            if (isLabel && IsChoiceBranchLabel(line))
            {
                for (var p = i; p >= 1; p--)
                {
                    if (m_listCommand[p].Contains(">>BranchLabel(", StringComparison.Ordinal))
                    {
                        RewindTo(p >= 2 && m_listCommand[p - 2].StartsWith(">>SetSunMoonFlag(", StringComparison.Ordinal) ? p - 2 : p - 1);
                        return;
                    }
                }
                continue;
            }
            if (isLabel && line.Contains("END", StringComparison.Ordinal))
            {
                if (FindEndOfTakenBranch(i) is { } target)
                {
                    RewindTo(target);
                    return;
                }
                continue;
            }
            if (line.StartsWith(ScenarioLineRules.PLAY_VOICE, StringComparison.Ordinal)
                || line.StartsWith(ScenarioLineRules.PLAY_ACTION_YES_NO, StringComparison.Ordinal))
            {
                RewindTo(i >= 1 && m_listCommand[i - 1].StartsWith(">>SetSunMoonFlag(", StringComparison.Ordinal) ? i - 1 : i);
                return;
            }
        }
    }

    /// <summary>For a choice-end label at <paramref name="endIndex"/>: the last line of the branch that was taken
    /// (the line before the jump that closed it), or null when the choice or its branch cannot be found.</summary>
    private int? FindEndOfTakenBranch(int endIndex)
    {
        for (var j = endIndex - 1; j >= 0; j--)
        {
            var candidate = m_listCommand[j];
            if (!candidate.Contains(ScenarioLineRules.LABEL_PREFIX, StringComparison.Ordinal) || !IsChoiceBranchLabel(candidate)
                || !m_dictionaryYesNoResult.TryGetValue(GetChoiceKey(candidate), out var taken))
            {
                continue;
            }
            var branch = m_listCommand.LastIndexOf(taken, endIndex);
            if (branch < 0)
            {
                continue;
            }
            for (var g = branch; g < m_listCommand.Count; g++)
            {
                if (m_listCommand[g].Contains("GoToLabel", StringComparison.Ordinal))
                {
                    return g - 1;
                }
            }
        }
        return null;
    }

    private void RewindTo(int target)
    {
        m_scenarioIndex = target;
        UpdateBeforeVariable();
    }

    /// <summary>Restores the flags from the latest flag-log snapshot taken before the rewind target.</summary>
    private void UpdateBeforeVariable()
    {
        if (m_scenarioIndex <= 0)
        {
            return;
        }
        var bestKey = -1;
        foreach (var key in m_dictionaryFlagLog.Keys)
        {
            if (key < m_scenarioIndex && key > bestKey)
            {
                bestKey = key;
            }
        }
        if (bestKey < 0)
        {
            return;
        }
        foreach (var flag in m_dictionaryFlagLog[bestKey])
        {
            if (m_dictionaryFlag.ContainsKey(flag.m_name))
            {
                m_dictionaryFlag[flag.m_name] = flag.m_value;
            }
        }
    }

    private void UpdateBookmarkIcon()
    {
        if (m_scenarioIndex == m_beforeScenarioIndex)
        {
            return;
        }
        var marked = false;
        foreach (var bookmark in LocalSaveData.m_data.m_bookmarkInfo)
        {
            if (bookmark.m_index == m_scenarioIndex)
            {
                marked = true;
                break;
            }
        }
        Fotter.Instance?.SetImage(3, marked ? Fotter.EnumUIType.BookmarkOn : Fotter.EnumUIType.BookmarkOff);
        m_beforeScenarioIndex = m_scenarioIndex;
    }

    /// <summary>The story ran past its last line without reaching a route's end: report it once and leave the
    /// game scene as the back button does (to the title, or a clean exit, where there is no menu scene).</summary>
    private void LeaveAfterTheLastLine()
    {
        Log.Error("スクリプトエラー：RouteExitのないままスクリプトの終わりに達しました：" + m_scenarioIndex);
        m_isScenarioEnd = true;
        ScenarioGroan.Instance?.EndUpdate();
        Fotter.Instance?.SetEvent(null, null, null, null);
        m_isPause = true;
        LocalSaveData.Save();
        var scenes = World.Scenes;
        if (scenes.Contains(DefineSceneName.SCENE_MENU))
        {
            SceneManager.Instance?.SceneEnd(DefineSceneName.SCENE_MENU);
        }
        else if (scenes.Contains(DefineSceneName.SCENE_TITLE))
        {
            SceneManager.Instance?.SceneEnd(DefineSceneName.SCENE_TITLE);
        }
        else
        {
            World.RequestQuit();
        }
    }

    /// <summary>Logs an authoring error of the line at <paramref name="index"/> the first time it is met.</summary>
    internal void ReportLine(int index, string message)
    {
        if (m_reportedLines.Add(index))
        {
            Log.Error(message);
        }
    }

    private void PlayFotterSound(DefineSeName.SeID seId)
    {
        if (Fotter.Instance is { m_audioSource: { } audio } && IsAlive(audio))
        {
            audio.Stop();
            audio.SetClip(seId);
            audio.Play();
        }
    }

    /// <summary>The story is on route D, E or F: the tap-count switch no longer applies and the groans use the
    /// second voice set.</summary>
    internal void SetRouteDToF()
    {
        m_isChangeRouteD = true;
        if (ScenarioGroan.Instance is { } groan)
        {
            groan.m_voiceType = ScenarioGroan.GroanVoiceType.TypeDEF;
        }
    }

    internal static bool IsChoiceBranchLabel(string line) =>
        line.Contains("YES", StringComparison.Ordinal) || line.Contains("NO", StringComparison.Ordinal);

    internal static string GetChoiceKey(string line) =>
        line.Replace("_YES", string.Empty, StringComparison.Ordinal).Replace("_NO", string.Empty, StringComparison.Ordinal);

    private static bool IsRouteDToF(string route) => route.AsSpan().IndexOfAny('D', 'E', 'F') >= 0;
}
