/*
 * Walks a transform tree depth first, doing part of each layout group's work on the way down and
 * the rest on the way back up. Widths set by a parent are therefore known before a child's subtree
 * is laid out, and the resulting heights are known when the parent places its children.
 */
using Heartline.Engine.Core;

namespace Heartline.Engine.UI;

/// <summary>Lays out a subtree: layout groups size their children, the children's subtrees are laid out, the groups
/// place their children and size fitters take their preferred size.</summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform root) => Rebuild(root);

    internal static void Rebuild(Transform transform)
    {
        var obj = transform.GameObject;
        // Returning here skips the whole subtree, not just this object.
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }
        var rect = transform as RectTransform;
        LayoutGroup? group = null;
        ContentSizeFitter? fitter = null;
        var components = obj.Components;
        // A plain transform skips the search, so group and fitter stay null and the rect! uses
        // below are never reached with null; its children are still visited.
        for (var i = 0; i < components.Count && rect is not null; i++)
        {
            switch (components[i])
            {
                case LayoutGroup { Enabled: true, IsDestroyed: false } found when group is null:
                    group = found;
                    break;
                case ContentSizeFitter { Enabled: true, IsDestroyed: false } found when fitter is null:
                    fitter = found;
                    break;
            }
        }
        if (group is not null)
        {
            group.SizeChildren(rect!, group.CollectChildren(rect!));
        }
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Rebuild(transform.GetChild(i));
        }
        if (group is not null)
        {
            // Collected afresh because the group keeps one list, which its own preferred-size
            // methods may have refilled since.
            group.PlaceChildren(rect!, group.CollectChildren(rect!));
        }
        if (fitter is not null)
        {
            // Comes last so that the fitter measures children that already have their final sizes.
            fitter.Fit(rect!);
        }
    }
}
