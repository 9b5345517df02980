namespace Heartline.Game.Framework;

/// <summary>Font sizes of the options' long text pages.</summary>
public sealed class MasterDataMenu
{
    public const string PATH = "MasterDatas/MasterDataMenu";

    public int m_fontSizeHelp = 60;
    public int m_fontSizeLicence = 60;
    public int m_fontSizeCredit = 60;

    /// <summary>The maker's web page, opened from the menu's main list.</summary>
    public string m_homepageUrl = "https://quiet-hours.example/heartline/";

    public int FONT_SIZE_HELP => m_fontSizeHelp;

    public int FONT_SIZE_LICENCE => m_fontSizeLicence;

    public int FONT_SIZE_CREDIT => m_fontSizeCredit;

    public static MasterDataMenu LoadMasterData() => MasterDataLoader.Load<MasterDataMenu>(PATH);
}
