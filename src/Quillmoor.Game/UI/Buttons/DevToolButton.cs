using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Input;

namespace Quillmoor.UI.Buttons;

/// <summary>Opens the developer screen in place of the open views; closing it comes back to them.</summary>
public sealed class DevToolButton : BaseButton
{
    public ViewManager? viewManager { get; private set; }

    public ViewCollection? viewCollection { get; private set; }

    /// <summary>A key that presses the button too while it is shown and its view is on top.</summary>
    public Key hotKey { get; set; }

    public override void OnClick()
    {
        viewManager!.HideAll();
        viewManager.Show(viewCollection!.devTool);
    }

    protected override void OnCreate()
    {
        viewManager = DependencyManager.Require<ViewManager>();
        viewCollection = DependencyManager.Require<ViewCollection>();
    }

    protected override void OnUpdate()
    {
        if (TopViewKey.Pressed(this, hotKey))
        {
            OnClick();
        }
    }
}
