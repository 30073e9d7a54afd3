using Quillmoor.Engine.Physics;

namespace Quillmoor.Engine.Core;

public sealed partial class EngineHost
{
    private PhysicsWorld? physics;

    /// <summary>Ray casts against the active colliders.</summary>
    public PhysicsWorld Physics => physics ??= new PhysicsWorld();
}
