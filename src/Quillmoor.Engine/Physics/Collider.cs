using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.Physics;

/// <summary>
/// A shape that physics rays can hit. Only colliders enabled on active objects take part,
/// filtered by their object's layer.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>The shape's box in world space.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>
    /// The nearest entry of <paramref name="ray"/> into the shape within <paramref name="maxDistance"/>.
    /// A ray that starts inside the shape does not hit it.
    /// </summary>
    public abstract bool Raycast(in Ray ray, float maxDistance, out RaycastHit hit);

    protected override void OnEnable() => Host.Physics.Add(this);

    protected override void OnDisable() => Host.Physics.Remove(this);
}
