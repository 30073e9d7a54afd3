namespace Quillmoor.Tracking;

/// <summary>The mid-air placer whose indicator the Earth scene shows and hides.</summary>
public sealed class MidAirIndicator : MidAirPlacer
{
    public void ShowMidAirIndicator() => midAirIndicator?.SetActive(true);

    public void DisableMidAirIndicator() => midAirIndicator?.SetActive(false);
}
