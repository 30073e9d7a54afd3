namespace Quillmoor.Permissions;

/// <summary>A desktop has no runtime permissions: everything is granted and a request has nothing to show.</summary>
public sealed class DesktopPermissionService : IPermissionService
{
    public bool IsGranted(string permission) => true;

    public void Request(string permission)
    {
    }
}
