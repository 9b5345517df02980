/*
 * Blinks a value on two timers that one coroutine advances by each frame's time: one for the next
 * toggle, one for the whole flash. StartFlash resets both before starting it.
 */
using System.Collections;
using Heartline.Engine;
using Heartline.Engine.Core;
using Heartline.Engine.Tasks;

namespace Heartline.Game.Utility;

/// <summary>Toggles a value between 0 and 1 every <see cref="m_frameSpeed"/> seconds for <see cref="m_flashTime"/> seconds.</summary>
public sealed class UtilityFlash : Component
{
    public float m_flashTime = 1.0f;
    public float m_flashTimeFrame;
    public float m_frameSpeed = 0.1f;
    public float m_frameSpeedFrame;
    private float m_flashAlphaValue;
    private bool m_isFlashEndValue;

    public float m_flashAlpha => m_flashAlphaValue;

    public bool m_isFlashEnd => m_isFlashEndValue;

    public void StartFlash()
    {
        m_flashTimeFrame = 0f;
        m_frameSpeedFrame = 0f;
        m_flashAlphaValue = 0f;
        m_isFlashEndValue = false;
        StartTask(UpdateFlash());
    }

    private IEnumerator UpdateFlash()
    {
        while (m_flashTimeFrame <= m_flashTime)
        {
            m_frameSpeedFrame += Time.DeltaTime;
            if (m_frameSpeedFrame >= m_frameSpeed)
            {
                // Restarting from zero drops the overshoot, so toggles land on frames: with 0.04 s
                // frames and a 0.1 s interval the value flips on every third frame, 0.12 s apart.
                m_frameSpeedFrame = 0f;
                m_flashAlphaValue = m_flashAlphaValue == 0f ? 1f : 0f;
            }
            m_flashTimeFrame += Time.DeltaTime;
            yield return Wait.Frame;
        }
        // The alpha keeps whichever value the last toggle left, 0 or 1.
        m_isFlashEndValue = true;
        yield return Wait.Frame;
    }
}
