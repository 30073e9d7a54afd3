using System.Numerics;

namespace Quillmoor.Engine.Raylib.Drawing;

/// <summary>
/// The one place where the engine's left-handed world (+Z forward) meets OpenGL's right-handed
/// one (-Z forward): every world position and direction is mirrored in Z on its way to the GPU.
/// Model matrices become M·S, view matrices S·V·S and projections S·P (S the Z mirror, row
/// vectors), so the product is unchanged while lights, normals and immediate-mode geometry all
/// live in the mirrored world. Mirroring keeps the picture the same, so a triangle that is
/// clockwise on screen (the engine's front face) stays clockwise; meshes are uploaded with their
/// index order reversed to give OpenGL the counter-clockwise front faces it culls by.
/// raylib's matrices are the transpose of System.Numerics' row-vector matrices.
/// Textures: OpenGL holds pictures bottom row first (as render targets produce them), so CPU
/// pictures, stored top row first, are flipped on upload and engine uvs apply to both unchanged.
/// </summary>
internal static class GlSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>Model matrix for raylib (column-vector convention).</summary>
    public static Matrix4x4 Model(in Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld * Mirror);

    /// <summary>View matrix in System.Numerics layout, which reads as OpenGL's column-major array.</summary>
    public static Matrix4x4 View(in Matrix4x4 worldToCamera) => Mirror * worldToCamera * Mirror;

    /// <summary>Projection in System.Numerics layout, which reads as OpenGL's column-major array.</summary>
    public static Matrix4x4 Projection(in Matrix4x4 projection) => Mirror * projection;
}
