using Quillmoor.Engine.Core;
using Quillmoor.Engine.Templates;
using Quillmoor.Engine.UI;

namespace Quillmoor.UI;

/// <summary>
/// The screen manager's template: a canvas scaled from the reference resolution holding the view
/// container and, drawn above it, the loading-screen container.
/// </summary>
public static class ViewManagerTemplate
{
    /// <summary>Follows width and height equally, so portrait and landscape windows both read well.</summary>
    private const float MatchWidthOrHeight = 0.5f;

    public static ObjectTemplate Create() => new(nameof(ViewManager), root =>
    {
        var host = root.Host;
        root.Layer = Layers.UI;
        root.AddComponent<RectTransform>();
        root.AddComponent<CanvasScaler>(s => s.MatchWidthOrHeight = MatchWidthOrHeight);
        root.AddComponent<Canvas>();
        var views = host.UI.CreateElement("Views", root.Transform);
        views.Stretch();
        var loadingScreens = host.UI.CreateElement("LoadingScreens", root.Transform);
        loadingScreens.Stretch();
        root.AddComponent<ViewManager>(manager =>
        {
            manager.container = views.SceneObject;
            manager.loadingScreenContainer = loadingScreens.SceneObject;
        });
    });
}
