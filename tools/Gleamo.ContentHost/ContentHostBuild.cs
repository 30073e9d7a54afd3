/*
 * Produces the files a content host serves, together with the version file. Run reads and checks
 * the version first, because its prefix decides where the bundle goes, then writes the
 * configuration document, the bundle and last the version file, each through WriteAtomically. Only
 * single files are replaced as a whole: if building the bundle fails, the new configuration is
 * already in place while the earlier bundle and version file remain.
 */
using System.Text.Json.Nodes;
using Quillmoor;
using Quillmoor.Backend;
using Quillmoor.Backend.Bundles;
using Quillmoor.Backend.GameConfigJson;
using Quillmoor.Configs;
using Quillmoor.Engine.Core;

namespace Gleamo.ContentHost;

/// <summary>
/// Writes, below the build output: "ContentHost/Zumis/GlobalConfig.json" (the document made
/// from the built-in records), the "characters" bundle under the bundle prefix of
/// "Version.json", and "Data/Version.json" itself.
/// </summary>
public static class ContentHostBuild
{
    public const string VERSION_SOURCE = "Backend/Version.json";

    public static void Run(string contentFolder, string outputFolder, string? picturesFolder, TextWriter log)
    {
        var hostFolder = Path.Combine(outputFolder, Quillmoor.Backend.ContentHost.DEFAULT_HOST_FOLDER);
        var version = ReadVersion(Path.Combine(contentFolder, VERSION_SOURCE));
        var prefix = (string?)version["bundlesDownloadPath"] ?? string.Empty;
        // The prefix is joined to the host folder below, and Path.Combine drops the first part
        // when the second is rooted, so absolute or unsafe values are refused before anything is
        // written.
        if (Uri.TryCreate(prefix, UriKind.Absolute, out _) || !BundleEntryNames.IsSafe(prefix))
        {
            throw new ContentHostException($"\"bundlesDownloadPath\" '{prefix}' must be a relative path below the content host.");
        }

        var config = Path.Combine(hostFolder, ConfigLoader.CONFIG_PATH);
        WriteAtomically(config, System.Text.Encoding.UTF8.GetBytes(BuildConfigDocument(contentFolder) + "\n"));

        var bundle = CharactersBundle.Build(Path.Combine(contentFolder, "Characters"), picturesFolder, log);
        WriteAtomically(Path.Combine(hostFolder, prefix, BundlesManager.BUNDLE_NAME), bundle);

        WriteAtomically(Path.Combine(outputFolder, Quillmoor.Backend.ContentHost.DATA_FOLDER, ApplicationVersion.VERSION_JSON_FILE_NAME), System.Text.Encoding.UTF8.GetBytes(version.ToJsonString() + "\n"));
        log.WriteLine($"Content host written to {hostFolder} ({bundle.Length} bytes of bundle)");
    }

    /// <summary>The configuration document of the built-in GameConfig and skill records.</summary>
    public static string BuildConfigDocument(string contentFolder)
    {
        var host = new EngineHost();
        // The records must be registered with the host's resources before Load and LoadAll look
        // them up by path.
        BuiltInConfigs.Register(host.Resources, Path.Combine(contentFolder, "Configs"));
        var gameConfig = host.Resources.Load<GameConfig>(BuiltInConfigs.GAME_CONFIG_PATH);
        var skills = host.Resources.LoadAll<SkillConfig>(BuiltInConfigs.SKILLS_PATH);
        return new GlobalConfigBuilder(new GlobalConfig(() => gameConfig, () => skills)).GetConfigJson();
    }

    private static JsonObject ReadVersion(string file)
    {
        try
        {
            var json = ConfigJson.ParseObject(File.ReadAllText(file));
            foreach (var key in new[] { "major", "minor", "build", "revision" })
            {
                // Stores each part back as the integer that ReadInt returned, so the written file
                // carries plain numbers.
                json[key] = ConfigJson.ReadInt(json, key);
            }

            return json;
        }
        catch (Exception e) when (e is ConfigFormatException or IOException)
        {
            throw new ContentHostException($"'{file}' cannot be read: {e.Message}", e);
        }
    }

    // A build stopped half-way leaves the old file or the new one, never a torn one.
    private static void WriteAtomically(string file, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The temporary file sits beside the target so that the move is a rename within one
        // folder; a leftover one is overwritten by the next run.
        var temporary = file + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, file, overwrite: true);
    }
}
