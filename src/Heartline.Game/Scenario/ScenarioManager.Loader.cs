using Heartline.Engine;
using Heartline.Engine.Content;
using Heartline.Engine.Platform;
using Heartline.Game.Framework;

namespace Heartline.Game.Scenario;

/// <summary>The script loader: fills the command list, labels, flags with their first snapshot, and the start
/// point of the route the menu asked for.</summary>
public sealed partial class ScenarioManager
{
    /// <summary>Loads "Texts/" + <paramref name="filename"/> and fills the tables, starting on the route that
    /// <see cref="SceneManager.m_routeLabel"/> names ("A" ... "F"), or, when it is empty or names no route, at the
    /// saved point that the start index already holds.</summary>
    public void LoadScenarioFile(string filename)
    {
        var script = Resources.Load<TextAsset>(TEXTS_FOLDER + filename);
        LoadScenarioText(script?.Text ?? string.Empty, SceneManager.Instance?.m_routeLabel ?? string.Empty);
    }

    /// <summary>Fills the tables from script text (see <see cref="LoadScenarioFile"/>). Declared flags take their
    /// saved values; flags the save data does not hold yet are added to it (without saving). Tables of an earlier
    /// load are emptied first, so loading twice never doubles them.</summary>
    internal void LoadScenarioText(string text, string routeLabel)
    {
        ClearTables();
        m_isChangeRouteD = false;
        m_isStartMultipleTapRouteD = false;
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
                        SetRouteDToF();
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
            SetRouteDToF();
        }
    }

    private void ClearTables()
    {
        m_listCommand.Clear();
        m_dictionaryText.Clear();
        m_dictionaryFlag.Clear();
        m_dictionaryLabel.Clear();
        m_dictionaryYesNoResult.Clear();
        m_dictionaryFlagLog.Clear();
        m_reportedLines.Clear();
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
}
