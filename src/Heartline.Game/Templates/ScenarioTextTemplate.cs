using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.Rendering;
using Heartline.Engine.UI;
using Heartline.Game.Scenario;

namespace Heartline.Game.Templates;

/// <summary>One character cell of the text grid: a dark shadow copy under the pale character, both under one
/// alpha group. The grid layout sizes the cell; the texts fill it.</summary>
internal static class ScenarioTextTemplate
{
    public static readonly ColorF MAIN_COLOR = new(0.93f, 0.95f, 1f, 1f);
    public static readonly ColorF SHADOW_COLOR = new(0f, 0f, 0f, 1f);

    /// <summary>The shadow sits a little right of and below the character.</summary>
    public static readonly Vector2 SHADOW_OFFSET = new(8f, -8f);

    public static GameObject Build(Transform? parent)
    {
        var cell = UiFactory.Anchored("ScenarioText", parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        var root = cell.GameObject;
        root.SetActive(false);
        var group = root.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var shadow = Character("Shadow", cell, SHADOW_OFFSET, SHADOW_COLOR);
        var main = Character("Main", cell, Vector2.Zero, MAIN_COLOR);
        var text = root.AddComponent<ScenarioText>();
        text.m_textMain = main;
        text.m_textShadow = shadow;
        text.m_groupText = group;
        root.SetActive(true);
        return root;
    }

    private static Text Character(string name, RectTransform cell, Vector2 offset, ColorF color)
    {
        var rect = UiFactory.Stretch(name, cell, offset, offset);
        var text = UiFactory.Label(rect, 100, TextAnchor.MiddleCenter, color);
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        text.SupportRichText = false;
        text.RaycastTarget = false;
        return text;
    }
}
