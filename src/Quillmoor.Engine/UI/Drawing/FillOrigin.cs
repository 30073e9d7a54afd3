namespace Quillmoor.Engine.UI;

/// <summary>
/// Where a fill starts. Horizontal fills use Left or Right, vertical fills Bottom or Top, and
/// radial fills start at the middle of that edge and sweep around the centre.
/// </summary>
public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}
