using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;

namespace Heartline.Game.Templates;

/// <summary>Small helpers that keep the code-built templates readable.</summary>
internal static class UiFactory
{
    /// <summary>A UI object stretched over its parent, inset by the given offsets.</summary>
    public static RectTransform Stretch(string name, Transform? parent, Vector2 offsetMin = default, Vector2 offsetMax = default)
    {
        var rect = Create(name, parent);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
        return rect;
    }

    /// <summary>A UI object of a fixed size at an anchor point of its parent.</summary>
    public static RectTransform Anchored(string name, Transform? parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = Create(name, parent);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A root canvas at the reference resolution, drawn at the given sorting order.</summary>
    public static Canvas RootCanvas(string name, int sortingOrder, Transform? parent = null)
    {
        var obj = new GameObject(name, typeof(RectTransform), parent);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    public static Image Image(RectTransform rect, ColorF color, Sprite? sprite = null)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    public static Text Label(RectTransform rect, int fontSize, TextAnchor alignment, ColorF color)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = color;
        return text;
    }

    private static RectTransform Create(string name, Transform? parent) =>
        (RectTransform)new GameObject(name, typeof(RectTransform), parent).Transform;
}
