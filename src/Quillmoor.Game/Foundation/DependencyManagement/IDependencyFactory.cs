namespace Quillmoor.DependencyManagement;

/// <summary>Produces one service instance and decides when it is made.</summary>
public interface IDependencyFactory
{
    object? GetInstance();
}
