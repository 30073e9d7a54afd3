using Quillmoor.DependencyManagement;

namespace Quillmoor.Game.Tests.GameLifecycle.Support;

/// <summary>Serves one instance the test made itself, such as a seed inventory on a test clock.</summary>
internal sealed class InstanceFactory(object instance) : BaseDependencyFactory
{
    public override object? GetInstance() => instance;
}
