using System.Globalization;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;
using Quillmoor.Tools;

namespace Quillmoor.UI.Views;

/// <summary>Shows the tracked frame rate as a plain number.</summary>
public sealed class FPSLabel : Component
{
    private FPSTracker? _fpsTracker;
    private int shown = -1;

    public Label? label { get; set; }

    public FPSTracker fpsTracker => _fpsTracker ??= DependencyManager.Require<FPSTracker>();

    /// <summary>The text is rebuilt only when the number changes, so an open screen allocates nothing per frame.</summary>
    protected override void OnUpdate()
    {
        var fps = fpsTracker.currentFPS;
        if (label is null || fps == shown)
        {
            return;
        }

        shown = fps;
        label.Text = fps.ToString(CultureInfo.InvariantCulture);
    }
}
