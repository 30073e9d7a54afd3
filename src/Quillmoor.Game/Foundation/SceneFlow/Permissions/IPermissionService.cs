namespace Quillmoor.Permissions;

/// <summary>The operating system's runtime permissions, by permission string.</summary>
public interface IPermissionService
{
    bool IsGranted(string permission);

    /// <summary>Asks the system to show its request; the answer is not reported back.</summary>
    void Request(string permission);
}
