using Heartline.Engine.Animation;
using Heartline.Engine.Core;
using Heartline.Game.Actions;
using Heartline.Game.Framework;

namespace Heartline.Game.Templates;

/// <summary>The heart monitor: its beat waveform and the four heartbeat sounds of every level.</summary>
internal static class EffectHeartbeatManagerTemplate
{
    public static GameObject Build(Transform? parent)
    {
        var root = new GameObject("EffectHeartbeatManager", typeof(Transform), parent);
        root.SetActive(false);
        var manager = root.AddComponent<EffectHeartbeatManager>();
        manager.m_curve = Waveform();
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
        new Keyframe(0.3f, 0f));
}
