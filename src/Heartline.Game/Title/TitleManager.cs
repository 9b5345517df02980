using Heartline.Game.Framework;

namespace Heartline.Game.Title;

/// <summary>The title scene's tuning and launch-voice player, found in the scene by its object name.</summary>
public sealed class TitleManager : BaseSingleton<TitleManager>
{
    public const string OBJECT_NAME = "TitleManager";

    public MasterDataTitle m_masterData = new();
    public TitleLaunchVoice m_titleLaunchVoice = null!;
}
