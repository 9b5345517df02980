using Heartline.Engine;
using Heartline.Engine.Content;
using Heartline.Engine.Core;
using Heartline.Engine.Platform;
using Heartline.Game.Framework;

namespace Heartline.Game.Scenario;

/// <summary>The scenario player of the game scene. This part holds the tables that the script loader fills: the
/// command list, labels, flags with their history, and the start point.</summary>
public sealed class ScenarioManager : Component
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

    public const string TEXTS_FOLDER = "Texts/";
    public const string START_MULTIPLE_TAP_CHANGE_ROUTE_D = "StartMultipleTapChangeRouteD";

    /// <summary>Rewind floor: the line after the first line of the started route, or the resume point.</summary>
    internal int m_scenarioFirstIndex;

    public int m_scenarioIndex;

    internal readonly List<string> m_listCommand = new();

    public readonly Dictionary<int, Dictionary<LanguageType, string>> m_dictionaryText = new();

    public readonly Dictionary<string, int> m_dictionaryFlag = new(StringComparer.Ordinal);

    public readonly Dictionary<string, int> m_dictionaryLabel = new(StringComparer.Ordinal);

    public readonly Dictionary<int, List<SaveDataScenarioFlagInfo>> m_dictionaryFlagLog = new();

    /// <summary>The story is on route D, E or F.</summary>
    public bool m_isChangeRouteD;

    /// <summary>The start point lies after the route-D tap phase began on its route.</summary>
    public bool m_isStartMultipleTapRouteD { get; private set; }

    /// <summary>Loads "Texts/" + <paramref name="filename"/> and fills the tables. <paramref name="routeLabel"/> is
    /// the route the menu asked for ("A" ... "F"), or empty to resume at the saved point that the start index
    /// already holds.</summary>
    public void LoadScenarioFile(string filename, string routeLabel)
    {
        var script = Resources.Load<TextAsset>(TEXTS_FOLDER + filename);
        LoadScenarioText(script?.Text ?? string.Empty, routeLabel);
    }

    /// <summary>Fills the tables from script text (see <see cref="LoadScenarioFile"/>). Declared flags take their
    /// saved values; flags the save data does not hold yet are added to it (without saving).</summary>
    public void LoadScenarioText(string text, string routeLabel)
    {
        var savedFlags = LocalSaveData.m_data.m_listScenarioFlag;
        var snapshot = new List<SaveDataScenarioFlagInfo>();
        var counter = 1;
        var startFound = false;
        foreach (var line in ScenarioLineRules.ReadLines(text))
        {
            if (line.IsDeclaration)
            {
                DeclareFlag(line.Text, savedFlags, snapshot);
                continue;
            }
            if (ScenarioLineRules.IsLabel(line.Text))
            {
                RegisterLabel(line.Text, counter);
                if (!startFound && ScenarioLineRules.IsRouteLabel(line.Text)
                    && string.Equals(ScenarioLineRules.GetRouteId(line.Text), routeLabel, StringComparison.Ordinal))
                {
                    // The first of two equal route labels is the one in force, as for every duplicate label.
                    startFound = true;
                    m_scenarioIndex = counter;
                    m_scenarioFirstIndex = counter + 1;
                    if (IsRouteDToF(routeLabel))
                    {
                        m_isChangeRouteD = true;
                    }
                }
            }
            m_listCommand.Add(line.Text);
            counter++;
        }
        m_dictionaryFlagLog[0] = snapshot;
        var routeLine = FindRouteOfStart(out var multipleTap);
        m_isStartMultipleTapRouteD = multipleTap;
        // A resume on route D, E or F is on that route as much as a start there: without this the groans of a
        // resumed route-D story would use the first routes' voices.
        if (!startFound && routeLine is not null && IsRouteDToF(ScenarioLineRules.GetRouteId(routeLine)))
        {
            m_isChangeRouteD = true;
        }
    }

    private void DeclareFlag(string line, List<SaveDataScenarioFlagInfo> savedFlags, List<SaveDataScenarioFlagInfo> snapshot)
    {
        if (!ScenarioLineRules.TryParseDeclaration(line, out var name, out var value))
        {
            Log.Error("スクリプトエラー：変数定義記述ミス：" + line);
            return;
        }
        var matched = false;
        foreach (var saved in savedFlags)
        {
            if (string.Equals(saved.m_name, name, StringComparison.Ordinal))
            {
                m_dictionaryFlag[name] = saved.m_value;
                matched = true;
            }
        }
        if (!matched)
        {
            savedFlags.Add(new SaveDataScenarioFlagInfo(name, value));
        }
        m_dictionaryFlag.TryAdd(name, value);
        snapshot.Add(new SaveDataScenarioFlagInfo(name, value));
    }

    private void RegisterLabel(string line, int labelValue)
    {
        var name = ScenarioLineRules.GetLabelName(line);
        if (!m_dictionaryLabel.TryAdd(name, labelValue))
        {
            Log.Error("スクリプトエラー：ラベル重複定義：" + name);
        }
    }

    /// <summary>Walks back from the start to the route label it lies under and returns that line (null if there is
    /// none); <paramref name="multipleTap"/> tells whether the route-D tap phase began on the way. A start beyond
    /// the end of the script (a resume point saved by a longer script) is looked at from the last line.</summary>
    private string? FindRouteOfStart(out bool multipleTap)
    {
        multipleTap = false;
        for (var i = Math.Min(m_scenarioFirstIndex, m_listCommand.Count - 1); i >= 0; i--)
        {
            var line = m_listCommand[i];
            if (line.Contains(START_MULTIPLE_TAP_CHANGE_ROUTE_D, StringComparison.Ordinal))
            {
                multipleTap = true;
                return null;
            }
            if (line.Contains(ScenarioLineRules.ROUTE_LABEL, StringComparison.Ordinal))
            {
                return line;
            }
        }
        return null;
    }

    private static bool IsRouteDToF(string route) => route.AsSpan().IndexOfAny('D', 'E', 'F') >= 0;
}
