using System.Numerics;
using Quillmoor.Engine.Core;

namespace Quillmoor.Tracking;

/// <summary>
/// The tracking layer the game talks to: it starts, looks through a camera device, recognises
/// printed cards and finds the floor. Each tracker may be absent on a device that lacks it.
/// Everything runs on the main thread, stepped by the scene's <see cref="TrackingCamera"/>.
/// </summary>
public interface ITrackingSdk
{
    bool IsStarted { get; }

    /// <summary>Null when no camera is attached.</summary>
    ITrackingCameraDevice? CameraDevice { get; }

    ICardTracker? CardTracker { get; }

    ITracker? DeviceTracker { get; }

    ITracker? FloorTracker { get; }

    /// <summary>Asks the layer to start; the started notification follows once it is running.</summary>
    void Initialize(EngineHost host);

    /// <summary>Runs <paramref name="onStarted"/> once the layer has started (at once when it already has).</summary>
    void RegisterStarted(Action onStarted);

    void UnregisterStarted(Action onStarted);

    /// <summary>Whether a data set of that name can be loaded at all.</summary>
    bool DataSetExists(string dataSetName);

    /// <summary>The scene components of the loaded targets, in data-set order.</summary>
    void GetCardTargets(List<CardTarget> results);

    /// <summary>
    /// Casts a ray from <paramref name="viewportPoint"/> (0 to 1 across the camera picture) onto
    /// the floor; false while the floor tracker is absent, stopped, or has not found a floor.
    /// </summary>
    bool HitTestFloor(Vector2 viewportPoint, out FloorHit hit);

    /// <summary>One frame of the layer while the camera component is enabled; it starts on the first one after <see cref="Initialize"/>.</summary>
    void Update(float deltaSeconds);

    /// <summary>Forgets the scene it was started in; the next scene starts it again.</summary>
    void Shutdown();
}
