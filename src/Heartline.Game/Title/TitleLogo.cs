using System.Collections;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Tasks;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Utility;

namespace Heartline.Game.Title;

/// <summary>The title logo in the player's language, and the maker logo that fades with it on later runs.</summary>
public sealed class TitleLogo : Component
{
    public Image m_logoTitle = null!;
    public Image m_logoOstrel = null!;
    public float m_alpha;

    /// <summary>The logo texture of each language. The two Chinese rows pair the codes crosswise on purpose.</summary>
    public static string? LogoPathOf(LanguageType language) => language switch
    {
        LanguageType.Japanese => "Textures/Texture_TitleLogoJP",
        LanguageType.English => "Textures/Texture_TitleLogoEN",
        LanguageType.Traditional => "Textures/Texture_TitleLogoSC",
        LanguageType.Simplification => "Textures/Texture_TitleLogoTC",
        _ => null,
    };

    /// <summary>Loads the logo of the current language; a value outside the four leaves the logo as it is.</summary>
    public void SetNowLangaugeLogo()
    {
        if (LogoPathOf(LocalSaveData.GetNowLanguage()) is { } path)
        {
            m_logoTitle.Sprite = Resources.Load<Sprite>(path);
        }
    }

    public IEnumerator FadeUpdate(bool isOstrelFade, UtilityFade.FadeType type, bool isVoice)
    {
        var time = TitleManager.Instance!.m_masterData.m_launchLogoFadeTime;
        m_logoTitle.GameObject.SetActive(true);
        if (isOstrelFade)
        {
            m_logoOstrel.GameObject.SetActive(true);
        }
        if (isVoice)
        {
            TitleManager.Instance.m_titleLaunchVoice.RandamPlayVoice();
        }
        while (true)
        {
            if (UtilityFade.UpdateAlpha(type, time, ref m_alpha, 1f, 0f))
            {
                m_alpha = type == UtilityFade.FadeType.FADE_IN ? 1f : 0f;
                Apply(isOstrelFade);
                yield break;
            }
            Apply(isOstrelFade);
            yield return Wait.Frame;
        }
    }

    protected override void Awake()
    {
        m_alpha = 0f;
        Apply(true);
    }

    private void Apply(bool isOstrelFade)
    {
        m_logoTitle.Color = m_logoTitle.Color.WithAlpha(m_alpha);
        if (isOstrelFade)
        {
            m_logoOstrel.Color = m_logoOstrel.Color.WithAlpha(m_alpha);
        }
    }
}
