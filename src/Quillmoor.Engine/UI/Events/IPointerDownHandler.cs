namespace Quillmoor.Engine.UI;

/// <summary>Told when a press goes down on this object (the nearest handler from the hit object up).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
