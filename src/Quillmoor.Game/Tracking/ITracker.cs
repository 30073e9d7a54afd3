namespace Quillmoor.Tracking;

/// <summary>One tracker of the tracking layer: the card tracker, the device tracker or the floor tracker.</summary>
public interface ITracker
{
    bool IsActive { get; }

    /// <summary>False when the tracker could not start; it then stays inactive.</summary>
    bool Start();

    void Stop();
}
