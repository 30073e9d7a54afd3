/*
 * Covers how permission types map to Android permission strings and how PermissionLink passes
 * checks and requests to the service given to Use. The constructor installs a service that denies
 * everything, so a granted result in the first test cannot come from the service. The desktop test
 * installs its own service over it.
 */
using Quillmoor.Permissions;

namespace Quillmoor.Tests.SceneFlow;

public sealed class PermissionLinkTests : GameTestBase
{
    private readonly DenyingPermissionService permissions = new();

    public PermissionLinkTests()
    {
        PermissionLink.Use(permissions);
    }

    /// <summary>
    /// None and the cast values 7 and -1 have no permission string and count as granted even though
    /// the service refuses everything.
    /// </summary>
    [Theory]
    [InlineData(PermissionType.None, "", true)]
    [InlineData(PermissionType.Camera, "android.permission.CAMERA", false)]
    [InlineData(PermissionType.Microphone, "android.permission.RECORD_AUDIO", false)]
    [InlineData(PermissionType.FineLocation, "android.permission.ACCESS_FINE_LOCATION", false)]
    [InlineData(PermissionType.CoarseLocation, "android.permission.ACCESS_COARSE_LOCATION", false)]
    [InlineData(PermissionType.ExternalStorageRead, "android.permission.READ_EXTERNAL_STORAGE", false)]
    [InlineData(PermissionType.ExternalStorageWrite, "android.permission.WRITE_EXTERNAL_STORAGE", false)]
    [InlineData((PermissionType)7, "", true)]
    [InlineData((PermissionType)(-1), "", true)]
    public void Permission_strings_and_what_counts_as_granted(PermissionType type, string expected, bool granted)
    {
        Assert.Equal(expected, PermissionLink.GetPermission(type));
        Assert.Equal(granted, PermissionLink.HasPermission(type));
    }

    [Fact]
    public void Requests_reach_the_system_only_for_real_permissions()
    {
        PermissionLink.RequestPermission(PermissionType.None);
        PermissionLink.RequestPermission((PermissionType)42);
        PermissionLink.RequestPermission(PermissionType.Microphone);

        // Of the three requests only the microphone's arrives; None and 42 are dropped before they
        // reach the service.
        Assert.Equal(["android.permission.RECORD_AUDIO"], permissions.Requests);
    }

    [Fact]
    public void The_desktop_grants_everything()
    {
        PermissionLink.Use(new DesktopPermissionService());

        Assert.True(PermissionLink.HasPermission(PermissionType.Camera));
    }
}
