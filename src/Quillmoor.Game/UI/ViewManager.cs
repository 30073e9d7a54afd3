using Quillmoor.Engine.Core;
using Quillmoor.Engine.Templates;

namespace Quillmoor.UI;

/// <summary>
/// Opens and closes every screen and popup. Views form a stack, newest last; closing the top one
/// reactivates the one below, which is the game's back navigation.
/// </summary>
public sealed class ViewManager : Component
{
    /// <summary>Parent of every view; set on the template.</summary>
    public SceneObject? container { get; set; }

    /// <summary>Parent of loading screens, which stay outside the stack; set on the template.</summary>
    public SceneObject? loadingScreenContainer { get; set; }

    /// <summary>Open views, bottom first.</summary>
    public List<SceneObject> views { get; } = [];

    /// <summary>The top view, or null when none is open.</summary>
    public SceneObject? current => views.Count > 0 ? views[^1] : null;

    public void Show(ObjectTemplate view)
    {
        views.Add(BuildView(view));
        OpenTopView();
    }

    /// <summary>A copy of <paramref name="screen"/> outside the stack; the caller destroys it when done.</summary>
    public SceneObject ShowLoadingScreen(ObjectTemplate screen) =>
        Host.Instantiate(screen, (loadingScreenContainer ?? SceneObject).Transform);

    public void Close()
    {
        if (views.Count == 0)
        {
            return;
        }

        Close(views.Count - 1);
        OpenTopView();
    }

    /// <summary>Closes <paramref name="view"/> wherever it is in the stack, then reactivates the top view.</summary>
    public void Close(SceneObject view)
    {
        var index = views.IndexOf(view);
        if (index < 0)
        {
            return;
        }

        Close(index);
        OpenTopView();
    }

    /// <summary>Removes and destroys the view at <paramref name="index"/>; activates nothing.</summary>
    public void Close(int index)
    {
        var view = views[index];
        views.RemoveAt(index);
        DestroyView(view);
    }

    public void CloseAll()
    {
        for (var i = views.Count - 1; i >= 0; i--)
        {
            Close(i);
        }
    }

    /// <summary>Deactivates every view; all stay in the stack.</summary>
    public void HideAll()
    {
        for (var i = views.Count - 1; i >= 0; i--)
        {
            HideView(i);
        }
    }

    public void HideView(int index) => views[index].SetActive(false);

    public void OpenTopView() => current?.SetActive(true);

    public SceneObject BuildView(ObjectTemplate view) => Host.Instantiate(view, (container ?? SceneObject).Transform);

    /// <summary>Destroys the view's object at the end of the frame.</summary>
    public void DestroyView(SceneObject view) => Host.Destroy(view);
}
