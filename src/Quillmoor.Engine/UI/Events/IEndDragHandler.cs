namespace Quillmoor.Engine.UI;

/// <summary>Told when a drag is released.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
