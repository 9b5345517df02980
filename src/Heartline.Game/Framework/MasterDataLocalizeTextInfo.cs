using System.Text.Json.Serialization;

namespace Heartline.Game.Framework;

/// <summary>One fixed text in the four languages, found by its label.</summary>
public sealed class MasterDataLocalizeTextInfo : IJsonOnDeserialized
{
    public string m_label = "";
    public string m_japaneseText = "";
    public string m_englishText = "";
    public string m_traditionalText = "";
    public string m_simplificationText = "";

    // An entry written with null members shows empty texts instead of failing later.
    void IJsonOnDeserialized.OnDeserialized()
    {
        m_label ??= "";
        m_japaneseText ??= "";
        m_englishText ??= "";
        m_traditionalText ??= "";
        m_simplificationText ??= "";
    }
}
