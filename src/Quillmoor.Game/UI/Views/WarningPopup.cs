namespace Quillmoor.UI.Views;

/// <summary>A warning with static content.</summary>
public sealed class WarningPopup : ViewBehaviour
{
}
