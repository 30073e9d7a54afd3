/*
 * Holds the garbage type of a piece, set by Garbage.Init.
 */
using Quillmoor.Engine.Core;

namespace Quillmoor.GameManagement.GarbageManagement;

public class GarbageTypeProvider : Component
{
    public GarbageType garbageType;
}
