namespace Heartline.Engine.UI;

/// <summary>Told when a press starts on this draggable object, before it is known whether it will drag (a scroll
/// view stops its coasting here).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
