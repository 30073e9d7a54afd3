using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Templates;
using Quillmoor.UI;

namespace Quillmoor.Scenes;

/// <summary>Opens a scene's first view when the scene starts.</summary>
public sealed class FirstViewOpener : Component
{
    /// <summary>Picks the view from the collection; set when the scene is built.</summary>
    public Func<ViewCollection, ObjectTemplate>? view { get; set; }

    /// <summary>A scene builder whose one object opens <paramref name="firstView"/> when the scene starts.</summary>
    public static Action<EngineHost> SceneOpening(string rootName, Func<ViewCollection, ObjectTemplate> firstView) =>
        host => host.CreateObject(rootName).AddComponent<FirstViewOpener>(opener => opener.view = firstView);

    protected override void OnStart()
    {
        if (view is not null)
        {
            DependencyManager.Require<ViewManager>().Show(view(DependencyManager.Require<ViewCollection>()));
        }
    }
}
