using Heartline.Engine.Core;

namespace Heartline.Engine.UI;

/// <summary>Fades and gates a whole subtree: <see cref="Alpha"/> multiplies down the tree, and the raycast and
/// interactable switches apply to everything below, unless a group below ignores its parents.</summary>
public sealed class CanvasGroup : Component
{
    private float m_alpha = 1f;

    public float Alpha
    {
        get => m_alpha;
        set => m_alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, pointer events pass through everything in the subtree.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When false, buttons in the subtree neither react nor click, and show their disabled look.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Starts a fresh group: the groups above no longer fade or gate this subtree.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups at and above <paramref name="transform"/> allow interaction.</summary>
    internal static bool AllowsInteraction(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is null || !group.Enabled)
            {
                continue;
            }
            if (!group.Interactable)
            {
                return false;
            }
            if (group.IgnoreParentGroups)
            {
                return true;
            }
        }
        return true;
    }
}
