/*
 * Polls the widget on each update against the last state seen and raises the event when they
 * differ.
 */
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;

namespace Quillmoor.UI;

/// <summary>Reports, once per change, when its widget becomes clickable or stops being so.</summary>
public sealed class SelectableInteractableListener : Component
{
    public UiEvent<bool> onInteractableChange { get; } = new();

    public Selectable? selectable { get; private set; }

    public bool interactable { get; private set; }

    protected override void OnCreate()
    {
        selectable = GetComponent<Selectable>();
        // The starting state is recorded without raising the event; with no widget it stays false.
        interactable = selectable?.Interactable ?? false;
    }

    protected override void OnUpdate()
    {
        if (selectable is null || selectable.Interactable == interactable)
        {
            return;
        }

        // Stored before the call, so a listener reading this property sees the new value.
        interactable = selectable.Interactable;
        onInteractableChange.Invoke(interactable);
    }
}
