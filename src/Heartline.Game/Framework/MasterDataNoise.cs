namespace Heartline.Game.Framework;

/// <summary>Scene fade and noise-overlay tuning.</summary>
public sealed class MasterDataNoise
{
    public const string PATH = "MasterDatas/MasterDataNoise";

    public float m_fadeTime = 1f;
    public float m_fadeAlphaMax = 0.3f;
    public float m_flashTime = 0.03f;
    public float m_routeChangeColorMax = 0.5f;

    /// <summary>Seconds of a scene fade.</summary>
    public float FADE_TIME => m_fadeTime;

    /// <summary>Strongest noise alpha in fades, and the noise level left on screen.</summary>
    public float FADE_ALPHA_MAX => m_fadeAlphaMax;

    /// <summary>Ten times the step wait of the noise transition, in seconds.</summary>
    public float FLASH_TIME => m_flashTime;

    /// <summary>Strongest fade-image alpha in a noise transition.</summary>
    public float ROUTE_CHANGE_COLOR_MAX => m_routeChangeColorMax;

    public static MasterDataNoise LoadMasterData() => MasterDataLoader.Load<MasterDataNoise>(PATH);
}
