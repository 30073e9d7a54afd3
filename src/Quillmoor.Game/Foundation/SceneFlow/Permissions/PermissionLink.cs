using Quillmoor.Engine.Core;

namespace Quillmoor.Permissions;

/// <summary>Permission checks and requests by <see cref="PermissionType"/>, over the system's permission service.</summary>
public static class PermissionLink
{
    private static IPermissionService service = new DesktopPermissionService();

    static PermissionLink()
    {
        EngineStatics.RegisterReset(() => service = new DesktopPermissionService());
    }

    /// <summary>Installs the permission service of the platform the game runs on.</summary>
    public static void Use(IPermissionService permissionService) => service = permissionService;

    /// <summary>The system's permission string; empty for <see cref="PermissionType.None"/> and unknown values.</summary>
    public static string GetPermission(PermissionType permission) => permission switch
    {
        PermissionType.Camera => "android.permission.CAMERA",
        PermissionType.Microphone => "android.permission.RECORD_AUDIO",
        PermissionType.FineLocation => "android.permission.ACCESS_FINE_LOCATION",
        PermissionType.CoarseLocation => "android.permission.ACCESS_COARSE_LOCATION",
        PermissionType.ExternalStorageRead => "android.permission.READ_EXTERNAL_STORAGE",
        PermissionType.ExternalStorageWrite => "android.permission.WRITE_EXTERNAL_STORAGE",
        _ => string.Empty,
    };

    public static bool HasPermission(PermissionType permission)
    {
        var name = GetPermission(permission);
        return name.Length == 0 || service.IsGranted(name);
    }

    public static void RequestPermission(PermissionType permission)
    {
        var name = GetPermission(permission);
        if (name.Length > 0)
        {
            service.Request(name);
        }
    }
}
