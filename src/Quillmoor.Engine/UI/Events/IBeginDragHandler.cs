namespace Quillmoor.Engine.UI;

/// <summary>Told when a press moved beyond the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
