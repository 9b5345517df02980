/*
 * Answers layout's size questions by trying sources in a fixed order and returning the first that
 * applies. A disabled component is passed over, so the next source decides. Width and height are
 * resolved separately, so a layout element may override one and leave the other to the content.
 */
namespace Heartline.Engine.UI;

/// <summary>Preferred sizes as layout reads them: a layout element's override, else a layout group's content size,
/// else a text's size, else the rectangle's current size.</summary>
public static class LayoutUtility
{
    public static float GetPreferredWidth(RectTransform rect)
    {
        var obj = rect.GameObject;
        // Zero counts as a set width; a negative one fails the pattern and falls through to the
        // group.
        if (obj.GetComponent<LayoutElement>() is { Enabled: true, PreferredWidth: >= 0f } element)
        {
            return element.PreferredWidth;
        }
        if (obj.GetComponent<LayoutGroup>() is { Enabled: true } group)
        {
            return group.GetPreferredWidth(rect);
        }
        if (obj.GetComponent<Text>() is { Enabled: true } text)
        {
            return text.PreferredWidth;
        }
        return rect.Size.X;
    }

    public static float GetPreferredHeight(RectTransform rect)
    {
        var obj = rect.GameObject;
        if (obj.GetComponent<LayoutElement>() is { Enabled: true, PreferredHeight: >= 0f } element)
        {
            return element.PreferredHeight;
        }
        if (obj.GetComponent<LayoutGroup>() is { Enabled: true } group)
        {
            return group.GetPreferredHeight(rect);
        }
        if (obj.GetComponent<Text>() is { Enabled: true } text)
        {
            // Text height is measured at the rectangle's current width, so the width must be set
            // before this is asked.
            return text.GetPreferredHeight(rect.Size.X);
        }
        return rect.Size.Y;
    }

    /// <summary>
    /// An object without a layout element passes too, since null does not match the pattern. Only
    /// the object's own active flag is checked, not its parents'.
    /// </summary>
    internal static bool IsLaidOut(RectTransform rect) =>
        rect.GameObject.ActiveSelf && rect.GameObject.GetComponent<LayoutElement>() is not { Enabled: true, IgnoreLayout: true };
}
