using Quillmoor.Permissions;

namespace Quillmoor.Tests.SceneFlow;

/// <summary>A permission service whose user has granted nothing yet; it records every request.</summary>
internal sealed class DenyingPermissionService : IPermissionService
{
    public List<string> Requests { get; } = [];

    public bool IsGranted(string permission) => false;

    public void Request(string permission) => Requests.Add(permission);
}
