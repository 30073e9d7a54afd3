namespace Quillmoor.Engine.UI;

/// <summary>How much of a picture is shown for a fill amount below 1 (timers, skill and seed progress).</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}
