/*
 * Connects the tracking layer to the game's cards. OnStart registers for the tracking start, which
 * sets the camera focus, loads the named data set and puts a handler on each of its targets. From
 * then on a handler's notifications run OnFound and OnLost, which raise the events for the rest of
 * the game. The linker decides which cards lead to a Zumi, so one set on the component must be in
 * place before tracking starts to reach the handlers. OnDestroy takes the registration back and
 * restarts the device tracker.
 */
using Quillmoor.Configs;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Templates;
using Quillmoor.Tracking;

namespace Quillmoor.ImageTargets;

/// <summary>
/// Loads the card data set when tracking has started, puts a <see cref="TrackableEventHandler"/>
/// on every card target, links each card to its Zumi and turns the cards' found and lost into
/// <see cref="Found"/>, <see cref="ZumiScanned"/> and <see cref="Lost"/>.
/// </summary>
public sealed class ImageTargetsSpawner : Component
{
    private readonly List<CardTarget> cardTargets = [];
    private DatabaseLinker? _databaseLinker;

    static ImageTargetsSpawner()
    {
        // A static event outlives the component and its scene, so the engine's reset has to drop
        // the listeners left on it.
        EngineStatics.RegisterReset(() => ZumiScanned = null);
    }

    /// <summary>A linked card has been found; raised after <see cref="Found"/>.</summary>
    public static event Action<ZumiConfig>? ZumiScanned;

    /// <summary>A card has been found, linked or not.</summary>
    public event Action<CardTarget>? Found;

    public event Action<CardTarget>? Lost;

    public string databaseName { get; set; } = string.Empty;

    public ObjectTemplate? regionCaptureTemplate { get; set; }

    public ITrackingSdk? sdk { get; set; }

    public ITrackingSdk Sdk => sdk ??= TrackingPlatform.Current;

    /// <summary>The linker set on the component, else the content bundle's, taken on first use.</summary>
    public DatabaseLinker databaseLinker
    {
        get => _databaseLinker ??= DatabaseLinker.FromBundle();
        set => _databaseLinker = value;
    }

    public ICardDataSet? currentDataset { get; private set; }

    public void OnTrackingStarted()
    {
        // Focus is a nicety: with no camera device, or a refused mode, this is logged and the data
        // set is loaded all the same.
        if (Sdk.CameraDevice is not { } camera || !camera.SetFocusMode(FocusMode.ContinuousAuto))
        {
            Log.Info("Failed to set focus mode (unsupported mode).");
        }

        Log.Info(LoadDataSet(databaseName) ? "Dataset Loaded" : "Dataset Load Failed");
        Sdk.DeviceTracker?.Stop();
    }

    public bool LoadDataSet(string dataSetPath)
    {
        if (Sdk.CardTracker is not { } tracker)
        {
            Log.Error("The tracking layer has no card tracker.");
            return false;
        }

        // The tracker is stopped before its sets are changed and started again once the new one is
        // active. A false return below this point leaves it stopped with the old sets inactive.
        tracker.Stop();
        // Iterates over a copy, since deactivating a set may change ActiveDataSets during the
        // loop.
        foreach (var active in tracker.ActiveDataSets.ToArray())
        {
            tracker.DeactivateDataSet(active);
        }

        if (!Sdk.DataSetExists(dataSetPath))
        {
            Log.Error("Data set " + dataSetPath + " does not exist.");
            return false;
        }

        currentDataset = tracker.CreateDataSet();
        if (!currentDataset.Load(dataSetPath))
        {
            Log.Error("Failed to load data set " + dataSetPath + ".");
            return false;
        }

        tracker.ActivateDataSet(currentDataset);
        tracker.Start();
        AttachContentToTrackables(currentDataset);
        return true;
    }

    public void AttachContentToTrackables(ICardDataSet dataSet)
    {
        cardTargets.Clear();
        Sdk.GetCardTargets(cardTargets);
        foreach (var target in cardTargets)
        {
            // Targets of other data sets keep their children and handlers untouched.
            if (target.DataSet != dataSet)
            {
                continue;
            }

            // Old children and the old handler go first, so loading again does not leave two
            // handlers on one card.
            ClearTrackableBehaviour(target);
            var handler = target.SceneObject.AddComponent<TrackableEventHandler>(h =>
            {
                // The handler keeps the link found now, while OnFound looks it up again on each
                // scan. A linker replaced later therefore changes ZumiScanned but not the handler.
                h.imageZumiLink = GetZumiLink(target);
                h.statusFilter = TargetStatusFilter.TrackedOnly;
                h.regionCaptureTemplate = regionCaptureTemplate;
            });
            SubscribeToTracker(handler, target);
            target.SceneObject.Name = target.TargetName;
        }
    }

    public void ClearTrackableBehaviour(CardTarget target)
    {
        var transform = target.Transform;
        // Counts down because immediate destruction shifts later children forward. With three
        // children it removes 2, 1, 0; counting up would skip some.
        for (var i = transform.ChildCount - 1; i >= 0; i--)
        {
            Host.DestroyImmediate(transform.GetChild(i).SceneObject);
        }

        Host.DestroyImmediate(target.GetComponent<TrackableEventHandler>());
    }

    public void SubscribeToTracker(TrackableEventHandler handler, CardTarget target)
    {
        // Fresh notifications replace any the handler had, so subscribing again does not raise
        // Found or Lost twice for one event.
        handler.OnTargetFound = new TrackingNotification();
        handler.OnTargetLost = new TrackingNotification();
        handler.OnTargetFound.AddListener(() => OnFound(target));
        handler.OnTargetLost.AddListener(() => OnLost(target));
    }

    /// <summary>The first link of the card's image name (ordinal, case-sensitive), or none.</summary>
    public ImageZumiLink? GetZumiLink(CardTarget target)
    {
        foreach (var link in databaseLinker.links)
        {
            if (string.Equals(link.imageName, target.TargetName, StringComparison.Ordinal))
            {
                return link;
            }
        }

        return null;
    }

    public ZumiConfig? GetLinkedZumiConfig(CardTarget target) => GetZumiLink(target)?.zumiConfig;

    /// <summary><see cref="Found"/> first: its listeners still see the Zumi as it was before this scan.</summary>
    public void OnFound(CardTarget? target)
    {
        if (target is null)
        {
            return;
        }

        Found?.Invoke(target);
        // A card with no link, or whose link names an unknown Zumi, stops after Found.
        if (GetLinkedZumiConfig(target) is { } zumi)
        {
            ZumiScanned?.Invoke(zumi);
        }
    }

    public void OnLost(CardTarget? target)
    {
        if (target is not null)
        {
            Lost?.Invoke(target);
        }
    }

    protected override void OnStart() => Sdk.RegisterStarted(OnTrackingStarted);

    protected override void OnDestroy()
    {
        Sdk.UnregisterStarted(OnTrackingStarted);
        // Undoes the stop made in OnTrackingStarted, so the device tracker runs again after this
        // component is gone.
        Sdk.DeviceTracker?.Start();
    }
}
