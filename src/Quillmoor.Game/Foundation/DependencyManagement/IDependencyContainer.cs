namespace Quillmoor.DependencyManagement;

/// <summary>A registry that fills a newly created locator.</summary>
public interface IDependencyContainer
{
    void SetupDependencies(DependencyManager manager);
}
