using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.UI;

namespace Heartline.Engine.Tests.UI;

/// <summary>A scroll view at the canvas's lower-left corner, 500 wide: a clipped viewport with a background that
/// catches drags, and top-anchored content.</summary>
public static class ScrollViewFixture
{
    public static ScrollRect Create(Transform parent, float viewHeight, float contentHeight)
    {
        var view = UiFixture.Place("Scroll", parent, 0f, 0f, 500f, viewHeight);
        UiFixture.AddImage(view);
        view.GameObject.AddComponent<RectMask2D>();
        var content = (RectTransform)new GameObject("Content", typeof(RectTransform), view).Transform;
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, contentHeight);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        return scroll;
    }
}
