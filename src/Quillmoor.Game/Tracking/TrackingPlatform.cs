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

    /// <summary>The name of the simulated layer, the default.</summary>
    public const string SIMULATED = "simulated";

    /// <summary>The layers that can be chosen by name.</summary>
    public static readonly IReadOnlyList<string> Names = [SIMULATED];

    public static ITrackingSdk Current => current ??= factory();

    /// <summary>Picks a layer by name; false, and the choice unchanged, for a name that is not one of <see cref="Names"/>.</summary>
    public static bool Use(string name)
    {
        if (name != SIMULATED)
        {
            return false;
        }

        Use(SimulatedTrackingSdk.CreateDefault);
        return true;
    }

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
