using Quillmoor.Engine.Core;
using Quillmoor.Pooling;

namespace Quillmoor.Game.Tests.Foundation.Pooling;

/// <summary>Records the lifecycle and pool hooks of the object it sits on.</summary>
public sealed class PoolProbe : Component, IPoolable
{
    public List<string> Calls { get; } = [];

    public void OnSpawned() => Calls.Add($"spawned active={SceneObject.ActiveInHierarchy}");

    public void OnDespawned() => Calls.Add($"despawned active={SceneObject.ActiveInHierarchy}");

    protected override void OnEnable() => Calls.Add("enable");

    protected override void OnDisable() => Calls.Add("disable");
}
