namespace Quillmoor.GameManagement.GarbageManagement;

/// <summary>The kinds of garbage a piece can be.</summary>
public enum GarbageType
{
    Organic = 0,
    Paper = 1,
    Plastic = 2,
    Glass = 3,
    Batteries = 4,
}
