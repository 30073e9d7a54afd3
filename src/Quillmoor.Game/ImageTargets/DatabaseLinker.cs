using System.Text.Json.Nodes;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Logging;

namespace Quillmoor.ImageTargets;

/// <summary>
/// The table from card image names to Zumis. The content bundle holds the copy the scan scene
/// uses ("DatabaseLinker"); the same table is built in under "Configs/DatabaseLinker".
/// </summary>
public sealed class DatabaseLinker
{
    public const string BUNDLE_ASSET = "DatabaseLinker";
    public const string RESOURCE_PATH = "Configs/DatabaseLinker";

    public List<ImageZumiLink> links { get; set; } = [];

    /// <summary>
    /// Reads <c>{ "links": [ { "imageName", "zumi", "usedByColoring" } ] }</c>, finding each Zumi
    /// by its id. A link to an unknown Zumi is kept without one, with a warning, so its card is
    /// still recognised.
    /// </summary>
    public static DatabaseLinker Read(JsonObject json, Func<string, ZumiConfig?> zumiById)
    {
        var linker = new DatabaseLinker();
        foreach (var item in ContentReader.Objects(json, nameof(links)))
        {
            var imageName = ConfigJson.ReadString(item, nameof(ImageZumiLink.imageName)) ?? string.Empty;
            var zumiId = ConfigJson.ReadString(item, "zumi") ?? string.Empty;
            var zumi = zumiById(zumiId);
            if (zumi is null)
            {
                Log.Warning($"Card '{imageName}' links to the unknown Zumi '{zumiId}'.");
            }

            linker.links.Add(new ImageZumiLink
            {
                imageName = imageName,
                zumiConfig = zumi,
                usedByColoring = ReadFlag(item, nameof(ImageZumiLink.usedByColoring)),
            });
        }

        return linker;
    }

    /// <summary>The built-in copy shipped beside the executable.</summary>
    public static string BuiltInFile => Path.Combine(AppContext.BaseDirectory, "content", "Characters", "DatabaseLinker.json");

    /// <summary>The content bundle's table, its Zumis from the catalogue; empty, with an error, when it is missing or broken.</summary>
    public static DatabaseLinker FromBundle() =>
        FromText(DependencyManager.Get<BundlesManager>()?.GetDatabaseLinker(), "The content bundle's card linker");

    /// <summary>The built-in table of <paramref name="file"/>, read the same way.</summary>
    public static DatabaseLinker FromFile(string file)
    {
        try
        {
            return FromText(File.ReadAllText(file), $"The built-in card linker '{file}'");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The built-in card linker '{file}' cannot be read: {e.Message}");
            return new DatabaseLinker();
        }
    }

    private static DatabaseLinker FromText(string? text, string what)
    {
        if (text is null)
        {
            Log.Error($"{what} is missing; no card has a Zumi.");
            return new DatabaseLinker();
        }

        var zumis = DependencyManager.Get<ZumisConfigsCollection>()?.GetAllZumis() ?? [];
        try
        {
            return Read(ConfigJson.ParseObject(text), id => zumis.Find(z => z.id == id));
        }
        catch (ConfigFormatException e)
        {
            Log.Error($"{what} is unreadable: {e.Message}");
            return new DatabaseLinker();
        }
    }

    /// <summary>An optional true or false; anything else is a fault of the table.</summary>
    private static bool ReadFlag(JsonObject json, string key) => ConfigJson.Node(json, key) switch
    {
        null => false,
        JsonValue value when value.TryGetValue<bool>(out var flag) => flag,
        _ => throw new ConfigFormatException($"\"{key}\" must be true or false."),
    };
}
