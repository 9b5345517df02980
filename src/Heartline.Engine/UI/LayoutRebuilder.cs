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
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }
        var rect = transform as RectTransform;
        var group = rect is null ? null : obj.GetComponent<LayoutGroup>();
        if (group is { Enabled: false })
        {
            group = null;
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
            group.PlaceChildren(rect!, group.CollectChildren(rect!));
        }
        if (rect is not null && obj.GetComponent<ContentSizeFitter>() is { Enabled: true } fitter)
        {
            fitter.Fit(rect);
        }
    }
}
