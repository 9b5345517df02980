/*
 * Watches for an active pop-up whose last button is interactable, works out where that button's
 * centre lies on screen and queues one tap there, leaving the game's own input handling to press
 * it.
 */
using System.Numerics;
using Heartline.Engine.Core;
using Heartline.Engine.UI;
using Heartline.Game.Actions;
using Heartline.Game.Scenario;

namespace Heartline.Tools.Autoplay;

/// <summary>Presses a button of each pop-up once it has faded in, by a tap at the button's centre on screen.</summary>
public sealed class PopupDriver : IAutoplayDriver
{
    /// <summary>
    /// The last pop-up tapped, compared by reference, so a new instance is pressed again.
    /// </summary>
    private ScenarioActionPopup? m_pressed;

    public void Update(AutoplayContext context)
    {
        var popup = ScenarioActionManager.Instance?.m_scenarioActionPopup;
        if (popup is null || !EngineObject.IsAlive(popup) || ReferenceEquals(popup, m_pressed) || context.InputBusy
            || !popup.GameObject.ActiveInHierarchy || popup.m_listButton.Count == 0 || !popup.m_listButton[^1].Interactable)
        {
            return;
        }
        var button = popup.m_listButton[^1];
        var rect = (RectTransform)button.Transform;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Opposite corners average to the centre: (100, 200) and (300, 260) give (200, 230).
        var centre = (corners[0] + corners[2]) * 0.5f;
        var canvas = Canvas.FindRootCanvas(rect);
        if (canvas is null)
        {
            return;
        }
        context.Host.Input.Tap(canvas.CanvasToScreen(new Vector2(centre.X, centre.Y)));
        m_pressed = popup;
    }
}
