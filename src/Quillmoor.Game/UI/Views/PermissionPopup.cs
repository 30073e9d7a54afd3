namespace Quillmoor.UI.Views;

/// <summary>Tells the player that a scene needs a permission; its content is static.</summary>
public sealed class PermissionPopup : ViewBehaviour
{
}
