using Quillmoor.Engine.Core;
using Quillmoor.Tracking.Simulated;

namespace Quillmoor.Tracking;

/// <summary>
/// Which tracking layer the game runs on, chosen at start-up (the simulated one unless the
/// executable picks another). One layer serves the whole run, as a device has one camera.
/// </summary>
public static class TrackingPlatform
{
    private static ITrackingSdk? current;
    private static Func<ITrackingSdk> factory = SimulatedTrackingSdk.CreateDefault;

    static TrackingPlatform()
    {
        EngineStatics.RegisterReset(Reset);
    }

    public static ITrackingSdk Current => current ??= factory();

    /// <summary>Makes the layer on first use with <paramref name="create"/>; the one in use is dropped.</summary>
    public static void Use(Func<ITrackingSdk> create)
    {
        factory = create;
        current = null;
    }

    private static void Reset()
    {
        current = null;
        factory = SimulatedTrackingSdk.CreateDefault;
    }
}
