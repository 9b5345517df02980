/*
 * Keeps the tuning values of the title scene in public fields, which LoadMasterData fills from a
 * JSON resource and the upper-case properties pass on unchanged. Holders of the same loaded
 * resource share one table object, so a field changed at run time is seen by all of them.
 */
using Heartline.Engine.Rendering;

namespace Heartline.Game.Framework;

/// <summary>Timings (seconds) and colour of the title scene and its start production.</summary>
public sealed class MasterDataTitle
{
    public const string PATH = "MasterDatas/MasterDataTitle";

    /// <summary>
    /// The JSON members are matched to these field names, so renaming a field here without the data
    /// silently brings back its initial value.
    /// </summary>
    public float m_launchLogoFadeTime = 0.3f;
    public float m_launchLogoViewTime = 1f;
    public float m_pleaseTouchTweenTime = 2f;
    public float m_fakeUIFadeTime = 0.5f;
    public float m_fakeUIViewTime = 2f;
    public float m_noiseFadeTimeFirstLunch = 3f;
    public float m_noiseUIViewTimeFirstLunch = 1f;
    public float m_noiseFadeTime = 2f;
    public float m_noiseUIViewTime = 3f;
    public float m_noiseUITweenTime = 2f;
    public ColorF m_titleColor = ColorF.Black;

    public float LAUNCH_LOGO_FADE_TIME => m_launchLogoFadeTime;

    public float LAUNCH_LOGO_VIEW_TIME => m_launchLogoViewTime;

    public float PLEASE_TOUCH_TWEEN_TIME => m_pleaseTouchTweenTime;

    public float FAKE_UI_FADE_TIME => m_fakeUIFadeTime;

    public float FAKE_UI_VIEW_TIME => m_fakeUIViewTime;

    public float NOISE_FADE_TIME_FIRST_LUNCH => m_noiseFadeTimeFirstLunch;

    public float NOISE_UI_VIEW_TIME_FIRST_LUNCH => m_noiseUIViewTimeFirstLunch;

    public float NOISE_FADE_TIME => m_noiseFadeTime;

    public float NOISE_UI_VIEW_TIME => m_noiseUIViewTime;

    public float NOISE_UI_TWEEN_TIME => m_noiseUITweenTime;

    public ColorF TITLE_COLOR => m_titleColor;

    public static MasterDataTitle LoadMasterData() => MasterDataLoader.Load<MasterDataTitle>(PATH);
}
