/*
 * Sets the object's scale on pointer down and returns it to one on release, on exit and on
 * disable.
 */
using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;

namespace Quillmoor.UI.Motion;

/// <summary>Shrinks a button a little while it is held down, so a press is felt.</summary>
public sealed class PressScale : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public float pressedScale { get; set; } = 0.95f;

    public void OnPointerDown(PointerEventData eventData)
    {
        // An object without a Selectable shrinks too; only one that is not interactable is left
        // alone.
        if (GetComponent<Selectable>() is not { } selectable || selectable.IsInteractable())
        {
            Transform.LocalScale = new Vector3(pressedScale, pressedScale, 1);
        }
    }

    public void OnPointerUp(PointerEventData eventData) => Transform.LocalScale = Vector3.One;

    public void OnPointerExit(PointerEventData eventData) => Transform.LocalScale = Vector3.One;

    /// <summary>
    /// Keeps a button disabled while held from coming back shrunk.
    /// </summary>
    protected override void OnDisable() => Transform.LocalScale = Vector3.One;
}
