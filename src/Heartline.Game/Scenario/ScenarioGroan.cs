/*
 * Runs a per-frame input loop that turns two quick touches into one random voice clip and, in one
 * story phase, a count. StartUpdate zeroes the count, measures the touch threshold and starts the
 * loop; UpdatePause and EndUpdate only set flags that the loop reads on its next pass.
 * IsRouteChange reports the count, which stays readable after the loop ends.
 */
using System.Collections;
using Heartline.Engine;
using Heartline.Engine.Audio;
using Heartline.Engine.Tasks;
using Heartline.Engine.UI;
using Heartline.Game.Framework;
using Heartline.Game.Menu;

namespace Heartline.Game.Scenario;

/// <summary>While a voice line plays, a quick double tap above the footer makes the speaker groan. Once the story
/// has passed the start of the route-D tap phase, the groans are counted; five switch the story to route D (the
/// voice command makes the switch).</summary>
public sealed class ScenarioGroan : BaseSingleton<ScenarioGroan>
{
    public enum GroanVoiceType
    {
        TypeABC = 0,
        TypeDEF = 1,
    }

    public const int CHANGE_ROUTE_COUNT = 5;

    public float m_continuityTapTime = 0.2f;

    public List<AudioClip> m_listVoiceClipABC = new();

    public List<AudioClip> m_listVoiceClipDEF = new();

    public GroanVoiceType m_voiceType;

    private float m_tapTime;

    private int m_tapCount;

    private bool m_isUpdateNow;

    private bool m_isPauseNow;

    private float m_tapSpaceY;

    public int m_voicePlayCount { get; private set; }

    public void StartUpdate()
    {
        m_voicePlayCount = 0;
        m_isUpdateNow = true;
        m_isPauseNow = false;
        m_tapSpaceY = FotterHeightInPixels();
        StartTask(UpdateInput());
    }

    public void UpdatePause(bool isPause) => m_isPauseNow = isPause;

    public void EndUpdate() => m_isUpdateNow = false;

    /// <summary>
    /// True from five upward: a count of 4 gives false, 5 gives true.
    /// </summary>
    public bool IsRouteChange() => m_voicePlayCount > CHANGE_ROUTE_COUNT - 1;

    private IEnumerator UpdateInput()
    {
        while (true)
        {
            if (!m_isUpdateNow)
            {
                yield return Wait.Frame;
                yield break;
            }
            // Pausing skips the timer too, so a first tap made before the pause can still pair
            // with one made after it.
            if (m_isPauseNow)
            {
                yield return Wait.Frame;
                continue;
            }
            if (Input.TouchCount > 0)
            {
                var touch = Input.GetTouch(0);
                // Only the Began phase counts, so a held finger adds one tap, not one per frame.
                if (touch.Phase == Engine.Inputs.TouchPhase.Began && touch.Position.Y >= m_tapSpaceY)
                {
                    m_tapCount++;
                }
            }
            if (m_tapCount >= 2)
            {
                m_tapTime = 0f;
                m_tapCount = 0;
                var clips = m_voiceType == GroanVoiceType.TypeDEF ? m_listVoiceClipDEF : m_listVoiceClipABC;
                if (clips.Count > 0)
                {
                    ScenarioActionManager.Instance?.m_scenarioSoundEffectAudio?.PlayClip(clips[Rng.Range(0, clips.Count)]);
                }
                // Counting does not depend on a clip having been played; an empty clip list still
                // counts.
                if (ScenarioManager.Instance is { m_isStartMultipleTapRouteD: true })
                {
                    m_voicePlayCount++;
                }
            }
            // The tap's own frame is timed too. With 0.06 s frames the sum runs 0.06, 0.12, 0.18,
            // 0.24 and expires on the fourth, so the second tap must begin within the next three
            // frames.
            if (m_tapCount > 0)
            {
                m_tapTime += Time.DeltaTime;
                if (m_tapTime >= m_continuityTapTime)
                {
                    m_tapTime = 0f;
                    m_tapCount = 0;
                }
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>The footer's height in screen pixels (its layout rectangle is in canvas units).</summary>
    private static float FotterHeightInPixels()
    {
        if (Fotter.Instance is not { } fotter || !IsAlive(fotter) || fotter.Transform is not RectTransform rect)
        {
            // With no usable footer the threshold is 0, which leaves no strip excluded at the
            // bottom.
            return 0f;
        }
        var scale = Canvas.FindRootCanvas(rect)?.ScaleFactor ?? 1f;
        return rect.Rect.Height * scale;
    }
}
