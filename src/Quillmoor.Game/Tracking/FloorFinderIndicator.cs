namespace Quillmoor.Tracking;

/// <summary>The floor finder whose plane indicator the Earth scene shows and hides.</summary>
public sealed class FloorFinderIndicator : FloorFinder
{
    public void ShowPlaneIndicator() => planeIndicator?.SetActive(true);

    public void HidePlaneIndicator() => planeIndicator?.SetActive(false);
}
