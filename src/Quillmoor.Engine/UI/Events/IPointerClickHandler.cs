namespace Quillmoor.Engine.UI;

/// <summary>Told when a press goes down and comes up on this object without turning into a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
