/*
 * Copies the progress of the bundle manager's current download to a slider on each update.
 */
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;

namespace Quillmoor;

/// <summary>Shows the progress of the current bundle download on its screen's progress bar.</summary>
public sealed class BundlesScreen : Component
{
    private BundlesManager? bundlesManager;

    public Slider? slider { get; set; }

    protected override void OnCreate()
    {
        slider ??= GetComponentInChildren<Slider>(includeInactive: true);
        bundlesManager = DependencyManager.Get<BundlesManager>();
    }

    protected override void OnUpdate()
    {
        // Read anew each frame because a retry replaces the request. Without one, as after a cache
        // hit, the slider keeps its value.
        if (slider is not null && bundlesManager?.www is { } request)
        {
            slider.NormalizedValue = request.downloadProgress;
        }
    }
}
