using Quillmoor.DependencyManagement;
using Quillmoor.Media;

namespace Quillmoor.UI.Buttons;

/// <summary>The base of the photo panel's buttons: the media manager, taken from the service container on first use and kept.</summary>
public abstract class MediaButton : BaseButton
{
    private MediaManager? _mediaManager;

    public MediaManager mediaManager => _mediaManager ??= DependencyManager.Require<MediaManager>();
}
