using System.Numerics;
using Gleamo.ContentBuilder.Content;
using Quillmoor.Engine.Rendering;
using SkiaSharp;

namespace Gleamo.ContentBuilder.Drawing;

/// <summary>
/// Turns a model's part tree into flat-shaded triangles in view space: soft light from the
/// upper left with a warm ambient and a slight rim, as the game lights its low-poly models.
/// </summary>
internal static class ModelTriangles
{
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.45f, 0.75f, -0.5f));

    public static List<ShadedTriangle> Build(Model model, ModelView view)
    {
        // The game turns a model half round to face its camera; the view turns it the same way.
        var camera = Matrix4x4.CreateRotationY((180f + view.Yaw) * Deg) * Matrix4x4.CreateRotationX(view.Pitch * Deg);
        var triangles = new List<ShadedTriangle>();
        var part = 0;
        foreach (var root in model.Parts)
        {
            Add(root, camera, view.Style, triangles, ref part);
        }

        return triangles;
    }

    private static void Add(ModelPart node, Matrix4x4 parent, ModelStyle style, List<ShadedTriangle> triangles, ref int part)
    {
        var r = node.LocalRotation * Deg;
        var local = Matrix4x4.CreateScale(node.LocalScale)
            * Matrix4x4.CreateFromQuaternion(Quaternion.CreateFromYawPitchRoll(r.Y, r.X, r.Z))
            * Matrix4x4.CreateTranslation(node.LocalPosition);
        var world = local * parent;
        if (node.Primitive is { } primitive && node.Color is { } hex)
        {
            part++;
            var colour = ColorMath.Parse(hex);
            var mesh = PrimitiveMesh.Create(primitive);
            var vertices = mesh.Vertices;
            var indices = mesh.Triangles;
            for (var i = 0; i < indices.Length; i += 3)
            {
                var a = Vector3.Transform(vertices[indices[i]], world);
                var b = Vector3.Transform(vertices[indices[i + 1]], world);
                var c = Vector3.Transform(vertices[indices[i + 2]], world);
                var normal = Vector3.Cross(b - a, c - a);
                if (normal.LengthSquared() < 1e-12f)
                {
                    continue;
                }

                normal = Vector3.Normalize(normal);
                // Thin flattened parts show both faces, so each face is lit as seen from the camera.
                if (normal.Z > 0)
                {
                    normal = -normal;
                }

                triangles.Add(new ShadedTriangle(a, b, c, Shade(colour, normal, style), part));
            }
        }

        foreach (var child in node.Children ?? [])
        {
            Add(child, world, style, triangles, ref part);
        }
    }

    private static uint Shade(SKColor colour, Vector3 normal, ModelStyle style)
    {
        var diffuse = MathF.Max(0f, Vector3.Dot(normal, Light));
        var rim = MathF.Pow(1f - MathF.Abs(normal.Z), 3f) * 0.18f;
        if (style == ModelStyle.LineArt)
        {
            // Line art keeps only the darkest parts (pupils, mouths) and leaves the rest to colour in.
            var keep = ColorMath.Luminance(colour) < 0.3f;
            var grey = keep ? 0.2f : 0.93f + (0.07f * diffuse);
            return Pack(grey, grey, grey);
        }

        var light = 0.6f + (0.48f * diffuse);
        return Pack(
            Channel(colour.Red, light, 1.0f, rim),
            Channel(colour.Green, light, 0.97f, rim),
            Channel(colour.Blue, light, 0.92f, rim));
    }

    private static float Channel(byte value, float light, float warmth, float rim) => ((value / 255f) * light * warmth) + rim;

    private static uint Pack(float r, float g, float b) =>
        Byte(r) | (Byte(g) << 8) | (Byte(b) << 16) | 0xFF000000u;

    private static uint Byte(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private const float Deg = MathF.PI / 180f;
}
