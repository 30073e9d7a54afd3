using Quillmoor.DependencyManagement;
using Quillmoor.UI.Views;

namespace Quillmoor.UI.Buttons;

/// <summary>Closes the view it belongs to.</summary>
public sealed class CloseParentViewButton : BaseButton
{
    public ViewBehaviour? parentView { get; private set; }

    public ViewManager? viewManager { get; private set; }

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
}
