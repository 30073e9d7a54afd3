/*
 * Lists the permissions a scene button or request can carry; None is the default.
 */
namespace Quillmoor.Permissions;

public enum PermissionType
{
    None = 0,
    Camera = 1,
    Microphone = 2,
    FineLocation = 3,
    CoarseLocation = 4,
    ExternalStorageRead = 5,
    ExternalStorageWrite = 6,
}
