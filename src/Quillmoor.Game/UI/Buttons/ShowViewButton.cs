using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Templates;

namespace Quillmoor.UI.Buttons;

/// <summary>Opens a view of the collection: over the current one, or in its place after hiding all.</summary>
public sealed class ShowViewButton : BaseButton
{
    /// <summary>Picks the view to open; set on the template.</summary>
    public Func<ViewCollection, ObjectTemplate>? view { get; set; }

    /// <summary>Hides the open views first, so closing the new one comes back to them.</summary>
    public bool hideAll { get; set; }

    public override void OnClick()
    {
        if (view is null)
        {
            return;
        }

        var viewManager = DependencyManager.Require<ViewManager>();
        if (hideAll)
        {
            viewManager.HideAll();
        }

        viewManager.Show(view(DependencyManager.Require<ViewCollection>()));
    }
}
