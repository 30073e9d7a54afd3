using System.Numerics;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;
using Quillmoor.InputProcessing;

namespace Quillmoor.Transforms;

/// <summary>Spins its object about its own up axis when dragged; the spin decays and ends with one <see cref="OnDragEnd"/>.</summary>
public sealed class DragBehaviour : Component, IDraggable
{
    /// <summary>Spin, in degrees per frame, below which the object counts as still.</summary>
    public const float TRESHOLD = 0.09f;

    public UiEvent OnDrag { get; } = new();

    public UiEvent OnDragEnd { get; } = new();

    public DragConfig config { get; private set; } = new();

    public float dragRotation { get; private set; }

    public bool isDragging { get; private set; }

    public void Drag(float dragAmount)
    {
        isDragging = true;
        dragRotation = config.speed * dragAmount;
        OnDrag.Invoke();
    }

    protected override void OnCreate()
    {
        config = DependencyManager.Get<DragConfig>() ?? config;
    }

    protected override void OnUpdate()
    {
        if (MathF.Abs(dragRotation) - TRESHOLD <= 0f)
        {
            if (isDragging)
            {
                isDragging = false;
                OnDragEnd.Invoke();
            }

            return;
        }

        var t = Math.Clamp(Time.DeltaTime * config.damp, 0f, 1f);
        dragRotation += (0f - dragRotation) * t;
        TransformRotation.RotateLocal(Transform, Vector3.UnitY, -dragRotation);
    }
}
