using System.Text.Json.Serialization;

namespace Heartline.Game.Framework;

/// <summary>A script flag's name (as written in the script) and value.</summary>
public sealed class SaveDataScenarioFlagInfo
{
    public string m_name = string.Empty;
    public int m_value;

    [JsonConstructor]
    public SaveDataScenarioFlagInfo()
    {
    }

    public SaveDataScenarioFlagInfo(string name, int value)
    {
        m_name = name;
        m_value = value;
    }
}
