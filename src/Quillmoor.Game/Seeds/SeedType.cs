namespace Quillmoor.Seeds;

/// <summary>The seed colours; every loop over all colours visits them in this order.</summary>
public enum SeedType
{
    Green = 0,
    Purple = 1,
    Blue = 2,
    Red = 3,
}
