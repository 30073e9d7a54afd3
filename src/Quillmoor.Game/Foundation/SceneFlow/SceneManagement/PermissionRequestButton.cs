using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;
using Quillmoor.Permissions;

namespace Quillmoor.SceneManagement;

/// <summary>Asks the system for a permission when its button is clicked.</summary>
public sealed class PermissionRequestButton : Component
{
    public PermissionType permission { get; set; }

    public void RequestPermission() => PermissionLink.RequestPermission(permission);

    protected override void OnCreate()
    {
        GetComponent<Button>()?.OnClick.AddListener(RequestPermission);
    }
}
