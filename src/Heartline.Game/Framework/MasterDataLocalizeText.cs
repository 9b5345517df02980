using System.Text.Json.Serialization;

namespace Heartline.Game.Framework;

/// <summary>The fixed-text table: every label the menus, footer, pop-ups, ending and sharing show.</summary>
public sealed class MasterDataLocalizeText : IJsonOnDeserialized
{
    public const string PATH = "MasterDatas/MasterDataLocalizeText";

    public List<MasterDataLocalizeTextInfo> m_listLocalizeText = new();

    public static MasterDataLocalizeText LoadMasterData() => MasterDataLoader.Load<MasterDataLocalizeText>(PATH);

    /// <summary>The text of the first entry with exactly this label, in the language; the empty text for an
    /// unknown label or a value that is none of the four languages.</summary>
    public string GetLungaugeText(string label, LanguageType type)
    {
        foreach (var info in m_listLocalizeText)
        {
            if (string.Equals(info.m_label, label, StringComparison.Ordinal))
            {
                return type switch
                {
                    LanguageType.Japanese => info.m_japaneseText,
                    LanguageType.English => info.m_englishText,
                    LanguageType.Traditional => info.m_traditionalText,
                    LanguageType.Simplification => info.m_simplificationText,
                    _ => "",
                };
            }
        }
        return "";
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        m_listLocalizeText ??= new();
        m_listLocalizeText.RemoveAll(static info => info is null);
    }
}
