namespace Quillmoor.GameManagement.GarbageManagement;

/// <summary>
/// The kinds of bin. The numbers mirror <see cref="GarbageType"/>, but what a bin accepts is
/// always looked up in the bin table, never derived from them.
/// </summary>
public enum TrashBinType
{
    Organic = 0,
    Paper = 1,
    Plastic = 2,
    Glass = 3,
    Batteries = 4,
    Universal = 5,
}
