/*
 * Turns the model files and the sections of the table data into templates that the rest of the
 * game asks for by resource path. Register walks the garbage, bin and backdrop folders, then adds
 * the carrier, the tutorial line and the listed effects, handing the registry a factory for each
 * path. The factories close over the table data and one shared ModelTemplates, and each returns an
 * ObjectTemplate whose callback builds children and components on the root it is given. Paths are
 * relative to the models folder, so moving or renaming a file changes the name it is found by.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Quillmoor.Configs;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Particles;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Templates;
using Quillmoor.GameManagement.GarbageManagement;
using Quillmoor.InputProcessing;
using Quillmoor.Tools;
using Quillmoor.Transforms;
using Quillmoor.Transforms.TransformPoints;

namespace Quillmoor.GameManagement.Table;

/// <summary>
/// Registers the table's templates as built-in resources: the garbage visuals of content/Models,
/// the carrier, the bins with their feedback, the class backdrops, the effects and the tutorial line.
/// </summary>
public static class TableTemplates
{
    /// <summary>
    /// Shares the "Garbage/" prefix with the garbage models, so a file Carrier.json directly in
    /// that folder would produce this same path.
    /// </summary>
    public const string CARRIER_PATH = "Garbage/Carrier";
    public const string TUTORIAL_LINE_PATH = "VFX/TutorialLine";
    private const string GarbageFolder = "Garbage";
    private const string BinFolder = "TrashBins";
    private const string BackdropFolder = "Backgrounds";

    public static string DefaultModelsFolder => Path.Combine(AppContext.BaseDirectory, "content", "Models");

    /// <summary>
    /// The three model folders must exist, because enumerating a missing one throws
    /// DirectoryNotFoundException and ends the registration there. Garbage is searched through its
    /// subfolders, bins and backdrops at the top level alone.
    /// </summary>
    public static void Register(ResourceRegistry resources, string modelsFolder, TableData data)
    {
        var models = new ModelTemplates();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(modelsFolder, GarbageFolder), "*.json", SearchOption.AllDirectories))
        {
            var path = ResourcePath(modelsFolder, file);
            // Read here and not in the factory, so a data file without a carrier section fails
            // during registration if there is any garbage model.
            var spin = ConfigJson.ReadFloat(data.Section("carrier"), "spin");
            resources.Register(path, () => Visual(models.Load(path, file), spin));
        }

        foreach (var file in Directory.EnumerateFiles(Path.Combine(modelsFolder, BinFolder), "*.json"))
        {
            var path = ResourcePath(modelsFolder, file);
            // The file name must match a TrashBinType member, including its case, since it decides
            // which type the bin gets. Files that match none are passed over and get no resource.
            if (Enum.TryParse<TrashBinType>(Path.GetFileNameWithoutExtension(file), out var type))
            {
                // The model is loaded under a name of its own because path already names the
                // finished bin that wraps it.
                resources.Register(path, () => Bin(path, type, models.Load($"{path} model", file), data));
            }
        }

        // An unusable backdrop file is logged by the reader; the class then stands in front of nothing.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(modelsFolder, BackdropFolder), "*.json"))
        {
            var path = ResourcePath(modelsFolder, file);
            resources.Register(path, () => models.Load(path, file) ?? new ObjectTemplate(path, _ => { }));
        }

        resources.Register(CARRIER_PATH, () => Carrier(data.Section("carrier")));
        resources.Register(TUTORIAL_LINE_PATH, () => TutorialLine(data.Section("tutorialLine")));
        // The keys of this section are the resource paths themselves, used unchanged. Entries that
        // are not objects are skipped.
        foreach (var (path, node) in data.Section("effects"))
        {
            if (node is JsonObject effect)
            {
                resources.Register(path, () => Effect(path, effect));
            }
        }
    }

    /// <summary>
    /// Makes the same key on every platform: Garbage\Paper\Cup.json below the folder becomes
    /// "Garbage/Paper/Cup", without extension and with forward slashes, in the form the path
    /// constants use.
    /// </summary>
    private static string ResourcePath(string folder, string file) =>
        Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace(Path.DirectorySeparatorChar, '/');

    /// <summary>
    /// The model becomes a child and the rotation goes on the root, so the spin leaves the model's
    /// own transform alone. Without a model the result is a bare spinning object named "Garbage",
    /// so a piece can still be made.
    /// </summary>
    private static ObjectTemplate Visual(ObjectTemplate? model, float spin) => new(model?.Name ?? "Garbage", root =>
    {
        if (model is not null)
        {
            root.Host.Instantiate(model, root.Transform);
        }

        root.AddComponent<TransformRotationLoopProvider>(r => r.speed = spin);
    });

    private static ObjectTemplate Carrier(JsonObject carrier) => new(CARRIER_PATH, root =>
    {
        var host = root.Host;
        var anchors = ConfigJson.RequireArray(carrier, "anchors");
        var visualScale = new Vector3(ConfigJson.ReadFloat(carrier, "visualScale"));
        var points = new List<Transform>();
        for (var i = 0; i < anchors.Count; i++)
        {
            var anchor = host.CreateObject($"Anchor {i + 1}", root.Transform);
            // Vector reads by key, while each anchor is a bare array inside a list, so it is
            // wrapped under "v" first. The clone is needed because a JsonNode can have one parent,
            // and attaching the anchor itself to a second one would throw.
            anchor.Transform.LocalPosition = TableData.Vector(new JsonObject { ["v"] = anchors[i]!.DeepClone() }, "v");
            // The scale sits on the anchors, so whatever is parented to one takes it on while the
            // carrier root and its collider keep theirs.
            anchor.Transform.LocalScale = visualScale;
            points.Add(anchor.Transform);
        }

        var trails = host.CreateObject("Trails", root.Transform).Transform;
        root.AddComponent<Garbage>(g =>
        {
            g.spawnPoints.AddRange(points);
            g.trailParent = trails;
        });
        root.AddComponent<Throwable>();
        root.AddComponent<Swipeable>();
        root.AddComponent<BoxCollider>(c =>
        {
            c.Size = TableData.Vector(carrier, "colliderSize");
            c.Center = TableData.Vector(carrier, "colliderCenter");
        });
    });

    private static ObjectTemplate Bin(string path, TrashBinType type, ObjectTemplate? model, TableData data) => new(path, root =>
    {
        var host = root.Host;
        var bin = data.Section("bin");
        // The animator moves "Model"; the authored size sits one level below so the moves stay relative.
        var animated = host.CreateObject("Model", root.Transform);
        var body = host.CreateObject("Body", animated.Transform);
        body.Transform.LocalScale = new Vector3(ConfigJson.ReadFloat(bin, "scale"));
        if (model is not null)
        {
            host.Instantiate(model, body.Transform);
        }

        Point(root, "Point_Trash", TableData.Vector(bin, "target"));
        // The head and hit points take their names from the constants of TrashBinVFXBehaviour, so
        // a rename there is followed here.
        Point(root, TrashBinVFXBehaviour.HEAD_ATTACH_POINT, TableData.Vector(bin, "head"));
        Point(root, TrashBinVFXBehaviour.HIT_ATTACH_POINT, TableData.Vector(bin, "hit"));
        root.AddComponent<TransformPointsLoader>();
        root.AddComponent<Animator>(a => a.Controller = BinAnimations.Create(data.Section("animations")));
        // Each bin gets a config object of its own, with popTime as the one value set from the
        // data.
        var pop = new TransformScaleConfig { scale = new TransformScale { time = ConfigJson.ReadFloat(bin, "popTime") } };
        root.AddComponent<TransformScaleProvider>(s => s.Init(pop));
        root.AddComponent<TrashBin>(b => b.trashBinType = type);
        root.AddComponent<TrashBinAnimatorBehaviour>();
        root.AddComponent<TrashBinSFXBehaviour>();
        root.AddComponent<TrashBinScaleBehaviour>();
        root.AddComponent<TrashBinVFXBehaviour>();
    });

    /// <summary>
    /// Gives the scene object and its TransformPoint the same name. The point hangs on the bin's
    /// root beside "Model", so the animator's moves of "Model" do not carry it along.
    /// </summary>
    private static void Point(SceneObject root, string name, Vector3 position)
    {
        var point = root.Host.CreateObject(name, root.Transform);
        point.Transform.LocalPosition = position;
        point.AddComponent<TransformPoint>(p => p.SetName(name));
    }

    private static ObjectTemplate Effect(string path, JsonObject effect) => new(path, root =>
    {
        // A missing value, or one that is not a boolean, counts as not looping and raises no
        // error.
        var looping = ConfigJson.Node(effect, "looping") is JsonValue v && v.TryGetValue<bool>(out var b) && b;
        root.AddComponent<ParticleEffect>(p =>
        {
            p.Looping = looping;
            p.Duration = 1f;
            p.StartColor = TableData.Colour(effect, "color");
            p.EndColor = TableData.Colour(effect, "endColor");
            p.StartSpeed = ConfigJson.ReadFloat(effect, "speed");
            p.StartSize = ConfigJson.ReadFloat(effect, "size");
            p.StartLifetime = ConfigJson.ReadFloat(effect, "lifetime");
            p.Shape = ParticleShape.Sphere;
            p.ShapeRadius = 0.1f;
            p.EndSizeMultiplier = 0.2f;
            p.Emission.RateOverTime = ConfigJson.ReadFloat(effect, "rate");
            p.Emission.SetBurst(0, new ParticleBurst(0f, ConfigJson.ReadInt(effect, "count")));
        });
        // With a life of 0 or less no DestroyUtility is added, so the effect stays until something
        // else removes it.
        var life = ConfigJson.ReadFloat(effect, "life");
        if (life > 0f)
        {
            // One-off bursts end by themselves: back to their pool when the table's pools make them
            // ("pooled"), else destroyed; the looping hint marker is taken back by its bin.
            var pooled = ConfigJson.ReadInt(effect, "pooled") == 1;
            root.AddComponent<DestroyUtility>(d =>
            {
                d.isPoolable = pooled;
                d.timeToDestroy = life;
            });
        }
    });

    private static ObjectTemplate TutorialLine(JsonObject line) => new(TUTORIAL_LINE_PATH, root =>
    {
        var length = ConfigJson.ReadFloat(line, "length");
        root.AddComponent<LineRenderer>(r =>
        {
            r.UseWorldSpace = false;
            // Positions are local, so the line follows its object. It starts 0.3 ahead of the
            // origin, and length is measured from the origin too: a length of 2 draws a stretch of
            // 1.7.
            r.SetPositions([new Vector3(0f, 0.02f, 0.3f), new Vector3(0f, 0.02f, length)]);
            r.SetWidth(ConfigJson.ReadFloat(line, "width"));
            r.StartColor = TableData.Colour(line, "color");
            r.EndColor = TableData.Colour(line, "endColor");
        });
    });
}
