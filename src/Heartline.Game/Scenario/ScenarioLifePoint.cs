using Heartline.Engine.Core;
using Heartline.Engine.UI;
using Heartline.Game.Utility;

namespace Heartline.Game.Scenario;

/// <summary>One life of the tap mini-game: its picture and blink, faded out by the game when the life is lost.</summary>
public sealed class ScenarioLifePoint : Component
{
    public Image m_imageLife = null!;

    public UtilityFlash m_flash = null!;

    public float m_fadeTime = 1f;

    public float m_alpha = 1f;
}
