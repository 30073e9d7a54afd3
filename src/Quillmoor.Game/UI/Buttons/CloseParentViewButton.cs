using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Input;
using Quillmoor.Engine.UI;
using Quillmoor.UI.Views;

namespace Quillmoor.UI.Buttons;

/// <summary>Closes the view it belongs to; <see cref="hotKey"/> closes it too while it is the top view.</summary>
public sealed class CloseParentViewButton : BaseButton
{
    private bool typing;

    public ViewBehaviour? parentView { get; private set; }

    public ViewManager? viewManager { get; private set; }

    public Key hotKey { get; set; }

    public override void Init()
    {
        base.Init();
        parentView = GetComponentInParent<ViewBehaviour>();
        viewManager = DependencyManager.Require<ViewManager>();
    }

    public override void OnClick()
    {
        if (parentView is not null)
        {
            viewManager?.Close(parentView.SceneObject);
        }
    }

    /// <summary>A key that ends typing in a text input (Escape) leaves the view open; the focus of the frame before tells, whatever order the widgets update in.</summary>
    protected override void OnUpdate()
    {
        if (!typing && parentView is not null && TopViewKey.Pressed(this, hotKey))
        {
            OnClick();
        }
    }

    protected override void OnLateUpdate() => typing = Host.UI.Selected is InputField { IsFocused: true };
}
