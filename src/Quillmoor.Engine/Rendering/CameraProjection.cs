using System.Numerics;

namespace Quillmoor.Engine.Rendering;

/// <summary>
/// Projection matrices for a left-handed camera space (+X right, +Y up, +Z forward) in
/// System.Numerics' row-vector convention (clip = v * M), with OpenGL's clip depth: the near
/// plane maps to -1 and the far plane to +1.
/// </summary>
public static class CameraProjection
{
    public static Matrix4x4 Perspective(float verticalFieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(verticalFieldOfViewDegrees * MathF.PI / 360f);
        var depth = far - near;
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / depth, 1,
            0, 0, -2f * far * near / depth, 0);
    }

    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        var depth = far - near;
        return new Matrix4x4(
            1f / (halfHeight * aspect), 0, 0, 0,
            0, 1f / halfHeight, 0, 0,
            0, 0, 2f / depth, 0,
            0, 0, -(far + near) / depth, 1);
    }
}
