/*
 * Works in two stages: Read parses the whole tree into Part records, then gives the ObjectTemplate
 * a callback that builds scene objects from them. Format errors therefore surface as
 * ConfigFormatException from Read, before any object exists, and BundleAssets turns them into a
 * warning and a null template. The callback captures the records and reuses them for each copy, so
 * Build must only read them.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Quillmoor.Configs;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Templates;

namespace Quillmoor.Backend.Bundles;

/// <summary>
/// Turns a model file (a tree of parts, each an optional primitive with a transform and a
/// colour) into an object template. The file is checked once; every copy builds a fresh tree.
/// </summary>
public static class ModelTemplateReader
{
    /// <summary>
    /// Top-level parts have depth 0, so this check passes depth 32 and refuses 33. It bounds the
    /// recursion of both ReadPart and Build.
    /// </summary>
    private const int MaxDepth = 32;

    public static ObjectTemplate Read(string name, string text)
    {
        var json = ConfigJson.ParseObject(text);
        var parts = ContentReader.Objects(json, Keys.PARTS).ConvertAll(p => ReadPart(p, 0));
        return new ObjectTemplate(name, root =>
        {
            foreach (var part in parts)
            {
                Build(part, root.Transform);
            }
        });
    }

    private static Part ReadPart(JsonObject json, int depth)
    {
        if (depth > MaxDepth)
        {
            throw new ConfigFormatException($"A model nests parts deeper than {MaxDepth}.");
        }

        PrimitiveType? primitive = null;
        Color color = Color.White;
        if (ConfigJson.ReadString(json, Keys.PRIMITIVE) is { } primitiveName)
        {
            // TryParse also accepts numeric text, even for numbers with no enum member, so
            // IsDefined is needed to refuse those.
            primitive = Enum.TryParse<PrimitiveType>(primitiveName, ignoreCase: false, out var type) && Enum.IsDefined(type)
                ? type
                : throw new ConfigFormatException($"\"{primitiveName}\" is not a primitive.");
            // A colour is required only beside a primitive; without one the key is not read and
            // the white default goes unused.
            var hex = ConfigJson.ReadString(json, Keys.COLOR) ?? throw new ConfigFormatException("A primitive part has no colour.");
            color = ParseColor(hex);
        }

        return new Part(
            ConfigJson.ReadString(json, Keys.NAME) ?? "Part",
            primitive,
            ReadVector(json, Keys.POSITION, Vector3.Zero),
            ReadVector(json, Keys.ROTATION, Vector3.Zero),
            ReadVector(json, Keys.SCALE, Vector3.One),
            color,
            ContentReader.Objects(json, Keys.CHILDREN).ConvertAll(c => ReadPart(c, depth + 1)));
    }

    /// <summary>
    /// Creates the parent before its children so they can attach to its transform. A part without a
    /// primitive gets no renderer and only groups what is below it.
    /// </summary>
    private static void Build(Part part, Transform parent)
    {
        var obj = parent.SceneObject.Host.CreateObject(part.Name, parent);
        obj.Transform.LocalPosition = part.Position;
        obj.Transform.LocalRotation = EulerAngles.ToQuaternion(part.Rotation);
        obj.Transform.LocalScale = part.Scale;
        if (part.Primitive is { } primitive)
        {
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = PrimitiveMesh.Create(primitive);
            renderer.Material.Color = part.Color;
        }

        foreach (var child in part.Children)
        {
            Build(child, obj.Transform);
        }
    }

    /// <summary>
    /// A missing key gives the fallback, but an array that is present must have exactly three
    /// elements.
    /// </summary>
    private static Vector3 ReadVector(JsonObject json, string key, Vector3 fallback)
    {
        if (ConfigJson.ReadArray(json, key) is not { } array)
        {
            return fallback;
        }

        if (array.Count != 3)
        {
            throw new ConfigFormatException($"\"{key}\" should hold 3 numbers.");
        }

        // A JsonNode can have only one parent, so the elements are cloned before they go into
        // another object; adding them directly would throw. The holder gives them keys, which
        // ReadFloat needs.
        var holder = new JsonObject { ["x"] = array[0]?.DeepClone(), ["y"] = array[1]?.DeepClone(), ["z"] = array[2]?.DeepClone() };
        return new Vector3(ConfigJson.ReadFloat(holder, "x"), ConfigJson.ReadFloat(holder, "y"), ConfigJson.ReadFloat(holder, "z"));
    }

    private static Color ParseColor(string hex)
    {
        try
        {
            return Color.FromHex(hex);
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            // BundleAssets does not catch FormatException or ArgumentException, so without this
            // conversion one bad colour would escape its handling.
            throw new ConfigFormatException($"\"{hex}\" is not a colour.", e);
        }
    }

    private sealed record Part(string Name, PrimitiveType? Primitive, Vector3 Position, Vector3 Rotation, Vector3 Scale, Color Color, List<Part> Children);

    private static class Keys
    {
        public const string PARTS = "parts";
        public const string NAME = "name";
        public const string PRIMITIVE = "primitive";
        public const string POSITION = "position";
        public const string ROTATION = "rotation";
        public const string SCALE = "scale";
        public const string COLOR = "color";
        public const string CHILDREN = "children";
    }
}
