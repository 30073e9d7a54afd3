using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.UI;

/// <summary>
/// Base of the widgets a player works: the clickable flag other code reads, the normal /
/// hover / pressed / disabled looks on a target graphic (by default the graphic on the same
/// object), and focus. A widget under a <see cref="CanvasGroup"/> that is not interactable
/// behaves as not interactable whatever its own flag says.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool interactable = true;
    private bool pointerInside;
    private bool pointerDown;
    private Graphic? targetGraphic;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            RefreshState();
        }
    }

    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    public Graphic? TargetGraphic
    {
        get => targetGraphic ??= GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public Texture? HighlightedTexture { get; set; }

    public Texture? PressedTexture { get; set; }

    public Texture? DisabledTexture { get; set; }

    public SelectionState State { get; private set; }

    public bool IsSelected => Host.UI.Selected == this;

    /// <summary>Interactable, active, and not switched off by a canvas group above.</summary>
    public bool IsInteractable()
    {
        if (!interactable || !IsActiveAndEnabled)
        {
            return false;
        }

        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.UiParts.Group is { IsActiveAndEnabled: true, Interactable: false })
            {
                return false;
            }
        }

        return true;
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        pointerInside = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        pointerInside = false;
        RefreshState();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        pointerDown = IsInteractable();
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pointerDown = false;
        RefreshState();
    }

    internal void NotifySelected() => OnSelected();

    internal void NotifyDeselected() => OnDeselected();

    protected virtual void OnSelected()
    {
    }

    protected virtual void OnDeselected()
    {
    }

    protected override void OnEnable() => RefreshState();

    /// <summary>Canvas groups change without telling their widgets, so the look is checked every frame.</summary>
    protected override void OnLateUpdate() => RefreshState();

    protected override void OnDisable()
    {
        pointerInside = false;
        pointerDown = false;
        if (IsSelected)
        {
            Host.UI.SetSelected(null);
        }

        RefreshState();
    }

    private void RefreshState()
    {
        if (!Exists)
        {
            return;
        }

        State = !IsInteractable() ? SelectionState.Disabled
            : pointerDown ? SelectionState.Pressed
            : pointerInside ? SelectionState.Highlighted
            : SelectionState.Normal;
        var graphic = TargetGraphic;
        if (graphic is null)
        {
            return;
        }

        graphic.StateTint = Transition == SelectableTransition.ColorTint ? Colors.For(State) : Color.White;
        if (graphic is Image image)
        {
            image.StateTexture = Transition == SelectableTransition.SpriteSwap ? StateTexture() : null;
        }
    }

    private Texture? StateTexture() => State switch
    {
        SelectionState.Highlighted => HighlightedTexture,
        SelectionState.Pressed => PressedTexture,
        SelectionState.Disabled => DisabledTexture,
        _ => null,
    };
}
