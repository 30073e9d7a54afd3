/*
 * Holds back the main scene until a list of loaders is done. OnStart collects the loaders the
 * locator can supply and starts them in list order, without waiting for one before starting the
 * next. OnUpdate then polls them, and clearing checkForFinish after the request keeps later frames
 * from requesting the scene again.
 */
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.UI;

namespace Quillmoor.Backend.GameConfigJson;

/// <summary>Starts the start-up loaders and requests the main scene, once, when all have finished.</summary>
public sealed class DataLoader : Component
{
    public const string MAIN_SCENE = "MainScene";

    public List<IDataLoader> loaders { get; } = [];

    public bool checkForFinish { get; private set; } = true;

    public ViewManager? viewManager { get; private set; }

    protected override void OnCreate()
    {
        viewManager = DependencyManager.Get<ViewManager>();
    }

    protected override void OnStart()
    {
        // The bundle first, then the configuration: the order in which they start.
        if (DependencyManager.Get<BundlesManager>() is { } bundles)
        {
            loaders.Add(bundles);
        }

        if (DependencyManager.Get<ConfigLoader>() is { } config)
        {
            loaders.Add(config);
        }

        Load();
    }

    protected override void OnUpdate()
    {
        if (checkForFinish && FinishedLoading())
        {
            LoadMainScene();
            checkForFinish = false;
        }
    }

    public void Load()
    {
        for (var i = 0; i < loaders.Count; i++)
        {
            loaders[i].Load();
        }
    }

    /// <summary>
    /// Stops at the first unfinished loader. An empty list counts as finished, so when the locator
    /// supplies neither loader the main scene is requested without any wait.
    /// </summary>
    public bool FinishedLoading()
    {
        for (var i = 0; i < loaders.Count; i++)
        {
            if (!loaders[i].FinishedLoading())
            {
                return false;
            }
        }

        return true;
    }

    public void LoadMainScene() => Host.Scenes.LoadSceneAsync(MAIN_SCENE);
}
