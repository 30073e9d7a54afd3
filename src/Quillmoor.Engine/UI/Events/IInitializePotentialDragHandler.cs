namespace Quillmoor.Engine.UI;

/// <summary>Told at press time that a drag may follow; it may switch the drag threshold off.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
