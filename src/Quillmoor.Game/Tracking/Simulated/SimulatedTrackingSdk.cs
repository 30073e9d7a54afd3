using System.Numerics;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Tracking.Simulated;

/// <summary>
/// The desktop's tracking layer without a camera: the player lays a card in view (the card
/// tray does it), and after the recognition delay the card counts as tracked; taking it away
/// loses it at once. One card lies in view at a time. The floor is the desk, found a short
/// while after the floor tracker starts.
/// </summary>
public sealed class SimulatedTrackingSdk : ITrackingSdk
{
    public const string CARD_FACE_FOLDER = "Cards/";

    private readonly SimulatedTrackerConfig config;
    private readonly SimulatedCameraDevice camera;
    private readonly SimulatedCardTracker cardTracker;
    private readonly SimulatedTracker deviceTracker = new();
    private readonly SimulatedFloorTracker floorTracker;
    private readonly List<Action> startedListeners = [];
    private readonly List<CardTarget> targets = [];
    private EngineHost? host;
    private bool starting;
    private float seenFor;

    public SimulatedTrackingSdk(SimulatedTrackerConfig config)
    {
        this.config = config;
        camera = new SimulatedCameraDevice(config.focusModes);
        cardTracker = new SimulatedCardTracker(config.dataSetsFolder);
        floorTracker = new SimulatedFloorTracker(config.floorFindDelay);
        cardTracker.DataSetActivated += MakeTargets;
        cardTracker.SeeingChanged += () =>
        {
            Refresh(0f);
            CardsChanged?.Invoke();
        };
    }

    /// <summary>Raised when a card is laid in view or taken away; the argument is the card now in view, or null.</summary>
    public event Action<string?>? CardInViewChanged;

    /// <summary>Raised when the cards of the active data sets change.</summary>
    public event Action? CardsChanged;

    public bool IsStarted { get; private set; }

    public ITrackingCameraDevice? CameraDevice => camera;

    public ICardTracker? CardTracker => cardTracker;

    public ITracker? DeviceTracker => deviceTracker;

    public ITracker? FloorTracker => floorTracker;

    public SimulatedTrackerConfig Config => config;

    /// <summary>The name of the card lying in view, or null.</summary>
    public string? CardInView { get; private set; }

    public static ITrackingSdk CreateDefault() => new SimulatedTrackingSdk(SimulatedTrackerConfig.Load(SimulatedTrackerConfig.DefaultFolder));

    public void Initialize(EngineHost engineHost)
    {
        Forget();
        host = engineHost;
        starting = true;
    }

    public void Shutdown()
    {
        Forget();
        host = null;
    }

    public void RegisterStarted(Action onStarted)
    {
        startedListeners.Add(onStarted);
        if (IsStarted)
        {
            onStarted();
        }
    }

    public void UnregisterStarted(Action onStarted) => startedListeners.Remove(onStarted);

    public bool DataSetExists(string dataSetName) =>
        SimulatedDataSet.FileFor(config.dataSetsFolder, dataSetName) is { } file && File.Exists(file);

    public void GetCardTargets(List<CardTarget> results)
    {
        targets.RemoveAll(t => !t.Exists);
        results.AddRange(targets);
    }

    /// <summary>Every card name of the active data sets, in data-set order, each once.</summary>
    public List<string> AvailableCards()
    {
        var names = new List<string>();
        foreach (var set in cardTracker.ActiveDataSets)
        {
            foreach (var target in set.targets)
            {
                if (!names.Contains(target.name))
                {
                    names.Add(target.name);
                }
            }
        }

        return names;
    }

    /// <summary>The printed size of a card of the active sets; zero for an unknown card.</summary>
    public Vector2 PrintedSize(string cardName)
    {
        foreach (var set in cardTracker.ActiveDataSets)
        {
            foreach (var target in set.targets)
            {
                if (target.name == cardName)
                {
                    return target.printedSize;
                }
            }
        }

        return Vector2.Zero;
    }

    /// <summary>The picture printed on the card, from the content bundle; null when the bundle lacks it.</summary>
    public Texture2D? CardFace(string cardName) =>
        DependencyManager.Get<BundlesManager>()?.bundle?.GetPicture(CARD_FACE_FOLDER + cardName);

    /// <summary>Lays <paramref name="cardName"/> in view, taking away the card there before.</summary>
    public void PutCardInView(string cardName)
    {
        if (CardInView == cardName)
        {
            return;
        }

        CardInView = cardName;
        seenFor = 0f;
        Refresh(0f);
        CardInViewChanged?.Invoke(cardName);
    }

    public void TakeCardAway()
    {
        if (CardInView is null)
        {
            return;
        }

        CardInView = null;
        seenFor = 0f;
        Refresh(0f);
        CardInViewChanged?.Invoke(null);
    }

    public bool HitTestFloor(Vector2 viewportPoint, out FloorHit hit)
    {
        hit = default;
        if (host is null || !floorTracker.FloorFound || host.FindFirst<TrackingCamera>()?.GetComponent<Camera>() is not { } view)
        {
            return false;
        }

        var ray = view.ViewportPointToRay(viewportPoint);
        if (ray.Direction.Y > -1e-4f)
        {
            return false;
        }

        var distance = -ray.Origin.Y / ray.Direction.Y;
        hit = new FloorHit(ray.GetPoint(distance), host.Time.FrameCount);
        return distance >= 0f;
    }

    public void Update(float deltaSeconds)
    {
        if (host is null)
        {
            return;
        }

        if (starting)
        {
            starting = false;
            IsStarted = true;
            deviceTracker.Start();
            foreach (var listener in startedListeners.ToArray())
            {
                listener();
            }
        }

        floorTracker.Advance(deltaSeconds);
        Refresh(deltaSeconds);
    }

    private void Refresh(float deltaSeconds)
    {
        var seen = CardInView is { } name && cardTracker.Recognises(name);
        seenFor = seen ? seenFor + deltaSeconds : 0f;
        var recognised = seen && seenFor >= config.recognitionDelay;
        for (var i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            if (!target.Exists)
            {
                continue;
            }

            var tracked = recognised && target.TargetName == CardInView && target.DataSet is { } set && cardTracker.ActiveDataSets.Contains(set);
            target.ReportStatus(tracked ? TargetStatus.Tracked : TargetStatus.NoPose);
        }
    }

    /// <summary>
    /// Gives each card of a newly active set its target object. A target left by a set that is
    /// no longer active is taken over, so loading a set again keeps one object per card.
    /// </summary>
    private void MakeTargets(ICardDataSet dataSet)
    {
        if (host is null)
        {
            return;
        }

        targets.RemoveAll(t => !t.Exists);
        foreach (var info in dataSet.targets)
        {
            var target = targets.Find(t => t.TargetName == info.name && (t.DataSet == dataSet || !cardTracker.ActiveDataSets.Contains(t.DataSet!)));
            if (target is null)
            {
                target = host.CreateObject(info.name).AddComponent<CardTarget>(t => t.TargetName = info.name);
                targets.Add(target);
            }

            target.PrintedSize = info.printedSize;
            target.DataSet = dataSet;
        }

        CardsChanged?.Invoke();
    }

    private void Forget()
    {
        IsStarted = false;
        starting = false;
        targets.Clear();
        cardTracker.Clear();
        deviceTracker.Stop();
        floorTracker.Stop();
        CardInView = null;
        seenFor = 0f;
    }
}
