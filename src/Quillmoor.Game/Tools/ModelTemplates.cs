/*
 * Builds scene objects from JSON model files. Load parses a file once and wraps the parts in a
 * template whose builder calls BuildInto; BuildInto and BuildPart then call each other down the
 * tree, giving each part its local transform and, if it names a primitive, a renderer. Meshes and
 * materials are cached per instance of this class, so models loaded through the same instance
 * share them. Format errors inside a part are thrown by the readers and caught in BuildPart, so
 * its siblings still build.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Quillmoor.Configs;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Templates;

namespace Quillmoor.Tools;

/// <summary>
/// Turns the primitive part trees of content/Models into object templates: one mesh renderer
/// per part, materials shared per colour. The files are data only; a part that cannot be read
/// is logged and left out, the rest of the model still builds.
/// </summary>
public sealed class ModelTemplates
{
    private readonly Dictionary<string, Material> materials = [];
    private readonly Dictionary<PrimitiveType, Mesh> meshes = [];

    /// <summary>The model at <paramref name="file"/> as a template named <paramref name="name"/>, or null when the file is unusable.</summary>
    public ObjectTemplate? Load(string name, string file)
    {
        JsonArray parts;
        try
        {
            parts = ConfigJson.RequireArray(ConfigJson.ParseObject(File.ReadAllText(file)), "parts");
        }
        catch (Exception e) when (e is IOException or ConfigFormatException or UnauthorizedAccessException)
        {
            Log.Error($"Model '{name}' could not be read from {file}: {e.Message}");
            return null;
        }

        // The builder captures the parsed parts, so building does not read the file again.
        return new ObjectTemplate(name, root => BuildInto(root, parts, name));
    }

    /// <summary>Adds the model's parts under <paramref name="root"/>.</summary>
    public void BuildInto(SceneObject root, JsonArray parts, string model)
    {
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i] is JsonObject part)
            {
                BuildPart(root, part, model);
            }
        }
    }

    private void BuildPart(SceneObject parent, JsonObject part, string model)
    {
        var obj = parent.Host.CreateObject(ConfigJson.ReadString(part, "name") ?? "Part", parent.Transform);
        try
        {
            obj.Transform.LocalPosition = Vector(part, "position", Vector3.Zero);
            obj.Transform.LocalRotation = EulerAngles.ToQuaternion(Vector(part, "rotation", Vector3.Zero));
            obj.Transform.LocalScale = Vector(part, "scale", Vector3.One);
            // A part without a primitive gets no renderer and serves only as a parent that
            // positions its children.
            if (ConfigJson.ReadString(part, "primitive") is { } primitive)
            {
                AddRenderer(obj, primitive, ConfigJson.ReadString(part, "color") ?? "#FFFFFF");
            }
        }
        catch (Exception e) when (e is ConfigFormatException or FormatException or ArgumentException)
        {
            Log.Warning($"Model '{model}': part '{obj.Name}' skipped: {e.Message}");
            // Returning here also drops the part's children, which would otherwise hang from a
            // half-set transform.
            return;
        }

        if (ConfigJson.ReadArray(part, "children") is { } children)
        {
            // Children are created under this object, so their position, rotation and scale are
            // relative to it.
            BuildInto(obj, children, model);
        }
    }

    private void AddRenderer(SceneObject obj, string primitive, string color)
    {
        // Case matters: "Quad" parses, while "quad" throws an ArgumentException that BuildPart
        // logs.
        var type = Enum.Parse<PrimitiveType>(primitive, ignoreCase: false);
        if (!meshes.TryGetValue(type, out var mesh))
        {
            mesh = PrimitiveMesh.Create(type);
            meshes[type] = mesh;
        }

        // The key is the text as written, so "#FFFFFF" and "#ffffff" give two materials.
        if (!materials.TryGetValue(color, out var material))
        {
            material = new Material(Material.LitShader, color) { Color = Color.FromHex(color) };
            materials[color] = material;
        }

        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            // Changing this material recolours every part that shares it.
            r.SharedMaterial = material;
        });
    }

    private static Vector3 Vector(JsonObject part, string key, Vector3 fallback)
    {
        if (ConfigJson.ReadArray(part, key) is not { } array)
        {
            return fallback;
        }

        // A missing array takes the fallback, but one of the wrong length is an error that skips
        // the part.
        if (array.Count != 3)
        {
            throw new ConfigFormatException($"\"{key}\" needs three numbers.");
        }

        return new Vector3(Number(array, 0, key), Number(array, 1, key), Number(array, 2, key));
    }

    /// <summary>
    /// Null entries, strings and non-finite numbers all throw, which makes BuildPart skip the part.
    /// </summary>
    private static float Number(JsonArray array, int index, string key) =>
        array[index] is JsonValue value && value.TryGetValue<double>(out var d) && double.IsFinite(d)
            ? (float)d
            : throw new ConfigFormatException($"\"{key}\" holds a value that is not a number.");
}
