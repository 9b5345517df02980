using Heartline.Engine.Rendering;
using Heartline.Engine.UI;

namespace Heartline.Game.Framework;

/// <summary>
/// Owns the two full-screen overlays every transition draws on: a flat fade image and a noise image whose
/// material ("_Alpha", "_SplitRatio", "_HiddenAlpha", "_Speed") the transitions drive.
/// </summary>
public sealed class FadeManager : BaseSingleton<FadeManager>
{
    public MasterDataNoise m_masterData = new();
    public Image m_fadeImage = null!;
    public Image m_noiseImage = null!;

    public void Initialize()
    {
        var material = m_noiseImage.Material!;
        material.SetFloat("_SplitRatio", 300f);
        material.SetFloat("_Alpha", 0f);
        material.SetFloat("_HiddenAlpha", 0f);
        material.SetFloat("_Speed", 50f);
    }

    public void SetBGAlpha(float alpha) => m_fadeImage.Color = m_fadeImage.Color.WithAlpha(alpha);

    /// <summary>Takes red, green and blue only; the image keeps its alpha.</summary>
    public void SetBGColor(ColorF color) => m_fadeImage.Color = color.WithAlpha(m_fadeImage.Color.A);

    public ColorF GetBGColor() => m_fadeImage.Color;

    public void SetAlpha(float alpha) => m_noiseImage.Material?.SetFloat("_Alpha", alpha);

    public void SetTransitionRatio(float ratio) =>
        m_noiseImage.Material?.SetFloat("_SplitRatio", (int)MathF.Floor(ratio * 10f) * 30 + 10);
}
