namespace Quillmoor.Tracking.Simulated;

/// <summary>The virtual camera: it accepts the focus modes its settings list and refuses the others.</summary>
public sealed class SimulatedCameraDevice(IReadOnlyList<FocusMode> supported) : ITrackingCameraDevice
{
    public FocusMode focusMode { get; private set; } = FocusMode.Fixed;

    public bool SetFocusMode(FocusMode mode)
    {
        if (!supported.Contains(mode))
        {
            return false;
        }

        focusMode = mode;
        return true;
    }
}
