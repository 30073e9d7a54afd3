using Quillmoor.Engine.Templates;

namespace Quillmoor.GameManagement.GarbageManagement;

/// <summary>A row of the bin table: the bin's type, how many hits fill it, its template and what it accepts.</summary>
public record struct TrashBinItem(TrashBinType trashBinType, int capacity, ObjectTemplate? template, List<GarbageType> garbage);
