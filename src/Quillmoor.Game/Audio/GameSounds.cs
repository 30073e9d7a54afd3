/*
 * Reads the sound table and registers one factory per entry, keyed by the entry's name, which is
 * the path that resource loads use.
 */
using Quillmoor.Configs;
using Quillmoor.Engine.Resources;

namespace Quillmoor.Audio;

/// <summary>Registers every generated sound of content/Table/Sounds.json as a built-in resource under its path.</summary>
public static class GameSounds
{
    public const string MUSIC_PATH = "Sounds/Music";
    public const string CLICK_PATH = "Sounds/Click";

    public static string DefaultFile => Path.Combine(AppContext.BaseDirectory, "content", "Table", "Sounds.json");

    public static void Register(ResourceRegistry resources, string file)
    {
        var json = ConfigJson.ParseObject(File.ReadAllText(file));
        var sampleRate = ConfigJson.ReadInt(json, "sampleRate");
        var sounds = ConfigJson.RequireObject(json, "sounds");
        foreach (var (path, node) in sounds)
        {
            // Entries that are not objects are skipped.
            if (node is System.Text.Json.Nodes.JsonObject sound)
            {
                // Rendering is deferred to the registry's call of this factory, which captures the
                // entry and the sample rate shared by the whole table.
                resources.Register(path, () => ToneSynth.Render(path, sound, sampleRate));
            }
        }
    }
}
