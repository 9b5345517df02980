namespace Heartline.Engine.UI;

/// <summary>Told when a press that started on this object moved beyond the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
