using Heartline.Engine.Core;

namespace Heartline.Game.Framework;

/// <summary>Plays a fixed sound effect when the button on the same object is tapped.</summary>
public sealed class PlaySe : Component
{
    public DefineSeName.SeID m_seId;

    public void OnTapButtonSePlay() => SoundManager.Instance?.PlaySe(m_seId, true);
}
