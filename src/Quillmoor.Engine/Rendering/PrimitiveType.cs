namespace Quillmoor.Engine.Rendering;

/// <summary>
/// The built-in meshes, all centred on the origin. Cube: 1 unit. Sphere: diameter 1.
/// Cylinder and cone: diameter 1, height 1 along Y (the cone's tip up). Capsule: diameter 1,
/// height 2 along Y. Torus: lying in the XZ plane, 1 across, tube diameter 0.3.
/// Plane: 10x10 in XZ facing up (+Y). Quad: 1x1 in XY facing -Z (towards a default camera).
/// </summary>
public enum PrimitiveType
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Cone,
    Plane,
    Quad,
    Torus,
}
