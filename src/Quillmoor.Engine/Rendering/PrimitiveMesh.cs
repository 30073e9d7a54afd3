using Quillmoor.Engine.Rendering.Primitives;

namespace Quillmoor.Engine.Rendering;

/// <summary>The shared, read-only built-in meshes (see <see cref="PrimitiveType"/> for their sizes).</summary>
public static class PrimitiveMesh
{
    // Read-only meshes hold no state a test could leak, so one set serves the whole process.
    private static readonly Mesh?[] Cache = new Mesh?[Enum.GetValues<PrimitiveType>().Length];
    private static readonly Lock CacheLock = new();

    public static Mesh Create(PrimitiveType type)
    {
        lock (CacheLock)
        {
            return Cache[(int)type] ??= Build(type);
        }
    }

    private static Mesh Build(PrimitiveType type)
    {
        var mesh = type switch
        {
            PrimitiveType.Cube => BoxShapes.Cube(),
            PrimitiveType.Plane => BoxShapes.Plane(),
            PrimitiveType.Quad => BoxShapes.Quad(),
            PrimitiveType.Sphere => RoundShapes.Sphere(),
            PrimitiveType.Cylinder => RoundShapes.Cylinder(),
            PrimitiveType.Capsule => RoundShapes.Capsule(),
            PrimitiveType.Cone => RoundShapes.Cone(),
            PrimitiveType.Torus => RoundShapes.Torus(),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown primitive."),
        };
        mesh.MakeReadOnly();
        return mesh;
    }
}
