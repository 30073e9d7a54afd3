using System.Numerics;

namespace Quillmoor.Engine.Rendering.Primitives;

/// <summary>
/// The round primitives, each one or more profiles turned around the Y axis. A profile runs
/// "up" as seen from its front (outside), so its cells wind clockwise from the outside.
/// </summary>
internal static class RoundShapes
{
    private const int Segments = 24;
    private const float R = 0.5f;

    public static Mesh Sphere()
    {
        var b = new MeshBuilder();
        Revolve(b, Arc(0f, -MathF.PI / 2f, MathF.PI / 2f, 16));
        return b.Build("Sphere");
    }

    public static Mesh Capsule()
    {
        var b = new MeshBuilder();
        var lower = Arc(-0.5f, -MathF.PI / 2f, 0f, 8);
        var upper = Arc(0.5f, 0f, MathF.PI / 2f, 8);
        Revolve(b, [.. lower, .. upper]);
        return b.Build("Capsule");
    }

    public static Mesh Cylinder()
    {
        var b = new MeshBuilder();
        Revolve(b, [new(R, -0.5f, 1, 0), new(R, 0.5f, 1, 0)]);
        AddDisc(b, -0.5f, facingUp: false);
        AddDisc(b, 0.5f, facingUp: true);
        return b.Build("Cylinder");
    }

    public static Mesh Cone()
    {
        var b = new MeshBuilder();

        // The side leans in by radius over height, so its normal leans up by the same ratio.
        var n = Vector2.Normalize(new Vector2(1f, R));
        Revolve(b, [new(R, -0.5f, n.X, n.Y), new(0f, 0.5f, n.X, n.Y)]);
        AddDisc(b, -0.5f, facingUp: false);
        return b.Build("Cone");
    }

    public static Mesh Torus()
    {
        const float ring = 0.35f;
        const float tube = 0.15f;
        const int steps = 12;
        var profile = new ProfilePoint[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            // From the inner side, round the outside (counter-clockwise in the radius-height plane) and back.
            var a = MathF.PI * ((2f * i / steps) - 1f);
            profile[i] = new ProfilePoint(ring + (tube * MathF.Cos(a)), tube * MathF.Sin(a), MathF.Cos(a), MathF.Sin(a));
        }

        var b = new MeshBuilder();
        Revolve(b, profile);
        return b.Build("Torus");
    }

    /// <summary>Quarter or half circle of radius 0.5 centred at height <paramref name="centerY"/>.</summary>
    private static ProfilePoint[] Arc(float centerY, float from, float to, int steps)
    {
        var points = new ProfilePoint[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var a = from + ((to - from) * i / steps);
            var (sin, cos) = MathF.SinCos(a);
            points[i] = new ProfilePoint(R * cos, centerY + (R * sin), cos, sin);
        }

        return points;
    }

    /// <summary>A flat cap: seen from its front, a downward disc runs centre to rim and an upward one rim to centre.</summary>
    private static void AddDisc(MeshBuilder b, float y, bool facingUp)
    {
        if (facingUp)
        {
            Revolve(b, [new(R, y, 0, 1), new(0f, y, 0, 1)]);
        }
        else
        {
            Revolve(b, [new(0f, y, 0, -1), new(R, y, 0, -1)]);
        }
    }

    private static void Revolve(MeshBuilder b, ReadOnlySpan<ProfilePoint> profile)
    {
        var lengths = new float[profile.Length];
        for (var k = 1; k < profile.Length; k++)
        {
            var step = new Vector2(profile[k].Radius - profile[k - 1].Radius, profile[k].Y - profile[k - 1].Y);
            lengths[k] = lengths[k - 1] + step.Length();
        }

        var first = b.VertexCount;
        for (var k = 0; k < profile.Length; k++)
        {
            var p = profile[k];
            var v = lengths[^1] > 0 ? lengths[k] / lengths[^1] : 0f;
            for (var j = 0; j <= Segments; j++)
            {
                // Increasing angle runs from +X towards +Z: to the right as seen from outside in a left-handed world.
                var (sin, cos) = MathF.SinCos(2f * MathF.PI * j / Segments);
                b.AddVertex(
                    new Vector3(p.Radius * cos, p.Y, p.Radius * sin),
                    new Vector3(p.NormalRadius * cos, p.NormalY, p.NormalRadius * sin),
                    new Vector2((float)j / Segments, v));
            }
        }

        const int row = Segments + 1;
        for (var k = 0; k < profile.Length - 1; k++)
        {
            for (var j = 0; j < Segments; j++)
            {
                var bottomLeft = first + (k * row) + j;
                b.AddCell(bottomLeft, bottomLeft + row, bottomLeft + row + 1, bottomLeft + 1);
            }
        }
    }
}
