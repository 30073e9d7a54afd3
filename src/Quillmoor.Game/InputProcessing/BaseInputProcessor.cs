using System.Numerics;
using Quillmoor.Configs;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Physics;

namespace Quillmoor.InputProcessing;

/// <summary>
/// The gesture steps shared by every input device: touch-down, tap, swipe and drag on the
/// object that a ray from the main camera meets under the pointer.
/// </summary>
public abstract class BaseInputProcessor
{
    protected BaseInputProcessor(EngineHost host)
    {
        this.host = host;
    }

    protected EngineHost host { get; }

    public IInteractable? currentInteractable { get; protected set; }

    public Vector3 lastRecordedPos { get; protected set; }

    public DragConfig config { get; private set; } = new();

    public void Init(DragConfig config) => this.config = config;

    public abstract void ProcessInput();

    public void RecordTap(Vector3 screenPos)
    {
        if (!GetRay(screenPos, out var hit))
        {
            return;
        }

        lastRecordedPos = screenPos;
        currentInteractable = hit.SceneObject.GetComponent<IInteractable>();
        if (currentInteractable is IInstantTappable instant)
        {
            instant.InstantTap();
        }
    }

    public void Tap(Vector3 screenPos)
    {
        if (Vector3.DistanceSquared(lastRecordedPos, screenPos) > config.sensitivity * config.sensitivity)
        {
            return;
        }

        if (currentInteractable is ITappable tappable)
        {
            tappable.Tap();
        }
    }

    public void Swipe(Vector3 screenPos)
    {
        if (currentInteractable is null)
        {
            return;
        }

        if (currentInteractable is ISwipeable swipeable)
        {
            swipeable.OnSwiped(screenPos);
        }

        currentInteractable = null;
    }

    public void Drag(Vector3 screenPos, float dragAmount)
    {
        var amount = Math.Clamp(dragAmount, -config.clamp, config.clamp);
        if (MathF.Abs(amount) <= config.sensitivity || !GetRay(screenPos, out var hit))
        {
            return;
        }

        hit.SceneObject.GetComponent<IDraggable>()?.Drag(amount);
    }

    /// <summary>Casts from the main camera through a screen point; false without a main camera or a hit.</summary>
    public bool GetRay(Vector3 pos, out RaycastHit hit)
    {
        var camera = host.Rendering.MainCamera;
        if (camera is null)
        {
            hit = default;
            return false;
        }

        return host.Physics.Raycast(camera.ScreenPointToRay(new Vector2(pos.X, pos.Y)), out hit);
    }
}
