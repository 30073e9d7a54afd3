/*
 * Carries one bin kind as plain data on its object.
 */
using Quillmoor.Engine.Core;

namespace Quillmoor.GameManagement.GarbageManagement;

public class TrashBinTypeProvider : Component
{
    public TrashBinType trashBinType;
}
