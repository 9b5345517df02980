using Heartline.Engine.Core;
using Heartline.Engine.UI;
using Heartline.Game.Utility;

namespace Heartline.Game.Framework;

/// <summary>Shows a fixed text by label on the text element of its object, in the saved language on its first
/// frame and in whatever language it is told afterwards, drawn with that language's face.</summary>
public sealed class UtilityLocalizeText : Component
{
    public string m_label = "";

    /// <summary>The fixed-text table; the shipped table when the template leaves it unset.</summary>
    public MasterDataLocalizeText? m_localizeData;

    public Text? m_text;

    public void SetLungaugeText(LanguageType type)
    {
        if (m_text is null)
        {
            return;
        }
        m_localizeData ??= MasterDataLocalizeText.LoadMasterData();
        m_text.Font = UtilityLanguageFont.FontOf(type);
        m_text.text = m_localizeData.GetLungaugeText(m_label, type);
    }

    protected override void Start()
    {
        m_text = GetComponent<Text>();
        SetLungaugeText(LocalSaveData.GetNowLanguage());
    }
}
