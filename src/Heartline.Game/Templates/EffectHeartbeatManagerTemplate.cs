using Heartline.Engine.Animation;
using Heartline.Engine.Core;
using Heartline.Game.Actions;
using Heartline.Game.Framework;

namespace Heartline.Game.Templates;

/// <summary>The heart monitor: its beat waveform and the four heartbeat sounds of every level.</summary>
internal static class EffectHeartbeatManagerTemplate
{
    /// <summary>Height of the beat's peak in world units (reference-canvas pixels): a tenth of the screen.</summary>
    public const float HEIGHT_POWER = 170f;

    public static GameObject Build(Transform? parent)
    {
        var root = new GameObject("EffectHeartbeatManager", typeof(Transform), parent);
        root.SetActive(false);
        var manager = root.AddComponent<EffectHeartbeatManager>();
        manager.m_curve = Waveform();
        manager.m_heightPower = HEIGHT_POWER;
        var lists = new[]
        {
            manager.m_listClipLv1, manager.m_listClipLv2, manager.m_listClipLv3, manager.m_listClipLv4,
            manager.m_listClipLv5, manager.m_listClipLv6, manager.m_listClipLv7,
        };
        for (var level = 0; level < lists.Length; level++)
        {
            for (var letter = 0; letter < 4; letter++)
            {
                lists[level].Add(DefineSeName.SeID.HeartbeatLv1A + level * 4 + letter);
            }
        }
        root.SetActive(true);
        return root;
    }

    /// <summary>A monitor beat: flat, a small P wave, the sharp QRS spike peaking at 0.5, a T wave, flat.</summary>
    public static AnimationCurve Waveform() => new(
        new Keyframe(0f, 0f),
        new Keyframe(0.3f, 0f),
        new Keyframe(0.36f, 0.12f),
        new Keyframe(0.42f, 0f),
        new Keyframe(0.46f, -0.14f),
        new Keyframe(0.5f, 1f),
        new Keyframe(0.54f, -0.32f),
        new Keyframe(0.58f, 0f),
        new Keyframe(0.7f, 0.24f),
        new Keyframe(0.8f, 0f),
        new Keyframe(1f, 0f));
}
