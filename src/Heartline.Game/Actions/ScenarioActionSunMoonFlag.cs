using System.Collections;
using Heartline.Engine.Core;
using Heartline.Engine.UI;
using Heartline.Game.Utility;

namespace Heartline.Game.Actions;

/// <summary>The sun and moon icons beside a yes/no question: two on the yes side, two on the no side, each
/// breathing and swaying on its own.</summary>
public sealed class ScenarioActionSunMoonFlag : Component
{
    public enum EnumSouMoonFlag
    {
        None = 0,
        YesSunNoMoon = 1,
        YesMoonNoSun = 2,
    }

    public float m_fadeTime = 0.3f;
    public CanvasGroup m_groupFlagIcon = null!;
    public List<Image> m_listIconFront = new();
    public List<Image> m_listIconBack = new();

    public void StartView() => m_groupFlagIcon.Alpha = 0f;

    public IEnumerator UpdateFade(UtilityFade.FadeType fadeType)
    {
        yield break;
    }

    public void UpdateView()
    {
    }
}
