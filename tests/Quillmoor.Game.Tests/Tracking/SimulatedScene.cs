/*
 * Sets up the tracking layer for tests: it writes a two-card data set to disk, creates the SDK
 * over that folder, registers it with the platform and builds a camera that runs it. Tests then
 * drive the SDK directly and step the host to let its delays pass.
 */
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;
using Quillmoor.Tracking;
using Quillmoor.Tracking.Simulated;

namespace Quillmoor.Game.Tests.Tracking;

/// <summary>A simulated tracking layer reading data sets from a temporary folder, and a scene that runs it.</summary>
internal sealed class SimulatedScene : IDisposable
{
    public const string Cards = "Cards";

    private readonly TempFolder folder = new();

    public SimulatedScene(EngineHost host, float recognitionDelay = 0.5f, float floorFindDelay = 1f, FocusMode[]? focusModes = null)
    {
        Host = host;
        WriteDataSet(Cards, """{ "targets": [ { "name": "Owl", "width": 0.063, "height": 0.088 }, { "name": "Fox", "width": 0.05, "height": 0.05 } ] }""");
        Sdk = new SimulatedTrackingSdk(new SimulatedTrackerConfig
        {
            recognitionDelay = recognitionDelay,
            floorFindDelay = floorFindDelay,
            focusModes = focusModes ?? [FocusMode.ContinuousAuto, FocusMode.SingleShotAuto],
            dataSetsFolder = folder.Path,
        });
        // Registered before the tracking components are added, and the factory returns the same
        // instance that tests hold, so both see one state.
        TrackingPlatform.Use(() => Sdk);
        var cameraObject = host.CreateObject("AR Camera");
        // Two units up and two back, looking at the origin, the camera points down at 45 degrees,
        // so the centre of its view meets the floor at the origin.
        cameraObject.Transform.Position = new System.Numerics.Vector3(0, 2f, 2f);
        cameraObject.Transform.LookAt(System.Numerics.Vector3.Zero);
        cameraObject.AddComponent<Camera>();
        Camera = cameraObject.AddComponent<TrackingCamera>();
        cameraObject.AddComponent<TrackingInitializer>();
    }

    public EngineHost Host { get; }

    public SimulatedTrackingSdk Sdk { get; }

    public TrackingCamera Camera { get; }

    public void WriteDataSet(string name, string json) => File.WriteAllText(folder.File(name + ".json"), json);

    /// <summary>Loads, activates and starts the card tracker on the named set, the way a scene does.</summary>
    public ICardDataSet Activate(string name = Cards)
    {
        // The order matters: a set that has not loaded is refused by activation. Asserting each
        // step makes a bad set fail here.
        var tracker = Sdk.CardTracker!;
        var set = tracker.CreateDataSet();
        Assert.True(set.Load(name));
        Assert.True(tracker.ActivateDataSet(set));
        Assert.True(tracker.Start());
        return set;
    }

    public CardTarget Target(string name)
    {
        var all = new List<CardTarget>();
        Sdk.GetCardTargets(all);
        // Throws when the name is missing or occurs twice, so a duplicated target object cannot
        // pass unnoticed.
        return all.Single(t => t.TargetName == name);
    }

    public void Dispose() => folder.Dispose();
}
