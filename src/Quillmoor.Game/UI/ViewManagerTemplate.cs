using Quillmoor.Engine.Templates;

namespace Quillmoor.UI;

/// <summary>The screen manager's template: the manager with its view and loading-screen containers.</summary>
public static class ViewManagerTemplate
{
    public static ObjectTemplate Create() => new(nameof(ViewManager), root =>
    {
        var host = root.Host;
        var views = host.CreateObject("Views", root.Transform);
        var loadingScreens = host.CreateObject("LoadingScreens", root.Transform);
        root.AddComponent<ViewManager>(manager =>
        {
            manager.container = views;
            manager.loadingScreenContainer = loadingScreens;
        });
    });
}
