/*
 * Leaves each derived factory to decide how GetInstance supplies its service.
 */
namespace Quillmoor.DependencyManagement;

public abstract class BaseDependencyFactory : IDependencyFactory
{
    public abstract object? GetInstance();
}
