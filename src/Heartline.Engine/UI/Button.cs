using Heartline.Engine.Core;
using Heartline.Engine.Rendering;

namespace Heartline.Engine.UI;

/// <summary>Calls its <see cref="onClick"/> listeners, in the order added, when clicked while interactable. It tints
/// its target graphic (the graphic on its own object unless set): darker while pressed, faded while not interactable
/// (itself or through a canvas group).</summary>
public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Graphic? m_targetGraphic;
    private bool m_pressed;

    /// <summary>Listeners called on a click.</summary>
    public UIEvent onClick { get; } = new();

    public bool Interactable { get; set; } = true;

    public ColorF NormalColor { get; set; } = ColorF.White;

    public ColorF PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    public ColorF DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public Graphic? TargetGraphic
    {
        get
        {
            if (m_targetGraphic is null && GameObject.GetComponent<Graphic>() is { } own)
            {
                TargetGraphic = own;
            }
            return m_targetGraphic;
        }
        set
        {
            if (m_targetGraphic is not null && m_targetGraphic.m_tintSource == this)
            {
                m_targetGraphic.m_tintSource = null;
            }
            m_targetGraphic = value;
            if (value is not null)
            {
                value.m_tintSource = this;
            }
        }
    }

    /// <summary>Interactable itself, active, and not switched off by a canvas group above it.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    /// <summary>A switched-off component keeps the normal look (it only stops reacting); the disabled look is for
    /// a button that is not interactable.</summary>
    internal ColorF CurrentTint =>
        !Interactable || !CanvasGroup.AllowsInteraction(Transform) ? DisabledColor : m_pressed && Enabled ? PressedColor : NormalColor;

    public virtual void OnPointerDown(PointerEventData eventData) => m_pressed = IsInteractable();

    public virtual void OnPointerUp(PointerEventData eventData) => m_pressed = false;

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            onClick.Invoke();
        }
    }

    protected internal override void Start() => _ = TargetGraphic;

    protected internal override void OnDisable() => m_pressed = false;

    protected internal override void OnDestroy() => TargetGraphic = null;
}
