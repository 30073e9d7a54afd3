/*
 * Mixes a list of timed notes into one mono buffer of float samples. Render reads the sound's
 * settings and sizes the buffer, then AddNote adds each note into it, asking Shape for one
 * waveform value per sample. Because notes are summed, overlapping ones sound together and their
 * order in the list does not set their timing.
 */
using System.Text.Json.Nodes;
using Quillmoor.Configs;
using Quillmoor.Engine.Audio;

namespace Quillmoor.Audio;

/// <summary>
/// Renders the game's generated sounds (effects and the music loop) from a table of gliding
/// notes, so no recorded audio ships with the table.
/// </summary>
public static class ToneSynth
{
    private const float AttackSeconds = 0.006f;

    public static AudioClip Render(string name, JsonObject sound, int sampleRate)
    {
        var wave = ConfigJson.ReadString(sound, "wave") ?? "sine";
        var volume = ConfigJson.ReadFloat(sound, "volume");
        var notes = ConfigJson.RequireArray(sound, "notes");
        // A given length wins and cuts notes that run past it. Otherwise the latest note end
        // decides: notes at 0 for 1 s and at 1.5 for 0.5 s give 2 s.
        var length = ConfigJson.Node(sound, "length") is null ? EndOf(notes) : ConfigJson.ReadFloat(sound, "length");
        var samples = new float[Math.Max(1, (int)(length * sampleRate))];
        for (var i = 0; i < notes.Count; i++)
        {
            AddNote(samples, ConfigJson.ElementObject(notes, i, "notes"), wave, volume, sampleRate);
        }

        return AudioClip.Create(name, samples, 1, sampleRate);
    }

    private static float EndOf(JsonArray notes)
    {
        var end = 0f;
        for (var i = 0; i < notes.Count; i++)
        {
            var note = ConfigJson.ElementObject(notes, i, "notes");
            end = MathF.Max(end, ConfigJson.ReadFloat(note, "start") + ConfigJson.ReadFloat(note, "length"));
        }

        return end;
    }

    private static void AddNote(float[] samples, JsonObject note, string wave, float volume, int sampleRate)
    {
        var start = (int)(ConfigJson.ReadFloat(note, "start") * sampleRate);
        var count = (int)(ConfigJson.ReadFloat(note, "length") * sampleRate);
        var from = ConfigJson.ReadFloat(note, "from");
        var to = ConfigJson.ReadFloat(note, "to");
        var phase = 0.0;
        for (var i = 0; i < count && start + i < samples.Length; i++)
        {
            var t = (float)i / sampleRate;
            var progress = (float)i / count;
            // Phase counts cycles and is summed step by step, so a gliding pitch bends without
            // jumps. A steady 441 Hz at 44100 samples adds 0.01 per sample.
            phase += (from + ((to - from) * progress)) / sampleRate;
            // A short attack and a linear fade keep every note free of clicks, also at the loop seam.
            var envelope = MathF.Min(1f, t / AttackSeconds) * (1f - progress);
            samples[start + i] += volume * envelope * Shape(wave, (float)(phase - Math.Floor(phase)));
        }
    }

    /// <summary>
    /// Takes a position within one cycle, from 0 up to 1. The triangle climbs from -1 at 0 to 1 at
    /// 0.5 and falls back; unknown wave names become a sine.
    /// </summary>
    private static float Shape(string wave, float cycle) => wave switch
    {
        "square" => cycle < 0.5f ? 1f : -1f,
        "triangle" => cycle < 0.5f ? (4f * cycle) - 1f : 3f - (4f * cycle),
        _ => MathF.Sin(cycle * 2f * MathF.PI),
    };
}
