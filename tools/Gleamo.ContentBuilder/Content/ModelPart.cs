/*
 * Describes a part as read from JSON, where an omitted vector means no offset, no rotation or a
 * scale of one. Problem checks a single part and Descendants walks the tree; ContentSet.Load
 * combines them through Model.AllParts and refuses a model with a faulty part. The Local
 * properties rely on that check having passed.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Gleamo.ContentBuilder.Content;

/// <summary>One node of a model's part tree; transforms are local to the parent part.</summary>
public sealed class ModelPart
{
    public string? Name { get; init; }
    public PrimitiveType? Primitive { get; init; }
    public float[]? Position { get; init; }
    public float[]? Rotation { get; init; }
    public float[]? Scale { get; init; }
    public string? Color { get; init; }
    public bool TakesCardColors { get; init; }
    public List<ModelPart>? Children { get; init; }

    public Vector3 LocalPosition => ToVector(Position, Vector3.Zero);

    /// <summary>Euler degrees.</summary>
    public Vector3 LocalRotation => ToVector(Rotation, Vector3.Zero);

    public Vector3 LocalScale => ToVector(Scale, Vector3.One);

    /// <summary>
    /// Depth first, each part before its children: a root A with children B and C, where B holds D,
    /// gives A, B, D, C.
    /// </summary>
    public IEnumerable<ModelPart> Descendants()
    {
        yield return this;
        foreach (var child in Children ?? [])
        {
            foreach (var part in child.Descendants())
            {
                yield return part;
            }
        }
    }

    /// <summary>The first problem with this part alone, or null.</summary>
    public string? Problem()
    {
        foreach (var (key, vector) in new[] { ("position", Position), ("rotation", Rotation), ("scale", Scale) })
        {
            if (vector is not null && vector.Length != 3)
            {
                return $"part '{Name}': \"{key}\" needs 3 numbers, not {vector.Length}";
            }
        }

        // A part without a primitive needs no colour and may serve only to hold children.
        if (Primitive is not null && Color is null)
        {
            return $"part '{Name}': a {Primitive} needs a \"color\"";
        }

        if (Color is not null)
        {
            try
            {
                // Called only for the exception it throws on a bad colour. The full name is needed
                // because Color alone means the string property here.
                Quillmoor.Engine.Rendering.Color.FromHex(Color);
            }
            catch (FormatException e)
            {
                return $"part '{Name}': {e.Message}";
            }
        }

        return null;
    }

    /// <summary>
    /// Needs exactly the three numbers that Problem demands; null takes the fallback.
    /// </summary>
    private static Vector3 ToVector(float[]? v, Vector3 fallback) => v is null ? fallback : new Vector3(v[0], v[1], v[2]);
}
