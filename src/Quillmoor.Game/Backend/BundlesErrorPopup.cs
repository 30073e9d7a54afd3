using System.Globalization;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;

namespace Quillmoor;

/// <summary>Counts down the seconds to the next bundle download attempt while its popup is open.</summary>
public sealed class BundlesErrorPopup : Component
{
    private BundlesManager? bundlesManager;
    private int shown = -1;

    public Label? countdownLabel { get; set; }

    /// <summary>The seconds as shown: the nearest whole number, a half going to the even neighbour.</summary>
    public static int WholeSeconds(float seconds) => (int)MathF.Round(seconds, MidpointRounding.ToEven);

    protected override void OnCreate() => bundlesManager = DependencyManager.Get<BundlesManager>();

    protected override void OnEnable()
    {
        if (bundlesManager is not null)
        {
            bundlesManager.reconnectTimerChanged += OnTimerChanged;
        }
    }

    protected override void OnDisable()
    {
        if (bundlesManager is not null)
        {
            bundlesManager.reconnectTimerChanged -= OnTimerChanged;
        }
    }

    // Called every frame of the countdown: the text is rebuilt only when the number changes.
    private void OnTimerChanged(float seconds)
    {
        var whole = WholeSeconds(seconds);
        if (countdownLabel is not null && whole != shown)
        {
            shown = whole;
            countdownLabel.Text = whole.ToString(CultureInfo.InvariantCulture);
        }
    }
}
