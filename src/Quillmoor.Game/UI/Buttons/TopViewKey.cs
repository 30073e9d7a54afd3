using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Input;
using Quillmoor.UI.Views;

namespace Quillmoor.UI.Buttons;

/// <summary>
/// Keyboard shortcuts of a view act only while that view is the top one: a screen opened over
/// another (settings over the main screen, a biography over the collection) leaves the one
/// beneath on, and its keys must not reach through.
/// </summary>
public static class TopViewKey
{
    public static bool Pressed(Component owner, Key key) =>
        key != Key.None && owner.Host.Input.GetKeyDown(key) && IsOnTopView(owner);

    /// <summary>True for an object in the view manager's top view, or in no view at all.</summary>
    public static bool IsOnTopView(Component owner) =>
        owner.GetComponentInParent<ViewBehaviour>() is not { } view
        || DependencyManager.Get<ViewManager>() is not { } views
        || views.current == view.SceneObject;
}
