using Heartline.Engine.Audio;
using Heartline.Engine.UI;

namespace Heartline.Game.Actions;

public sealed partial class ScenarioActionMiniGame
{
    /// <summary>One target of the row, as the template sets it.</summary>
    public sealed class ScenarioTargetInfo
    {
        public CanvasGroup m_targetCanvasGroup = null!;
        public float m_moveSpeed = 1f;
        public float m_moveRange;
        public float m_enableRange;
        public AudioClip? m_audioClip;
    }
}
