using System.Text;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Preferences;

/// <summary>
/// The device's key-value preference store: one JSON file in the preferences folder. Writes
/// change memory at once; <see cref="Save"/> replaces the file atomically. Two processes that
/// save the same folder never corrupt it: each save renames a complete file into place, and
/// the last save wins. A damaged file is moved aside, kept, and the store starts empty.
/// </summary>
public sealed class PreferenceStore
{
    public const string FILE_NAME = "preferences.json";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Dictionary<string, PreferenceValue> values;

    // Set when a damaged file could not be moved aside: saving would overwrite it, and it is never to be lost.
    private readonly bool keepDamagedFile;

    private PreferenceStore(string filePath, Dictionary<string, PreferenceValue> values, bool keepDamagedFile)
    {
        FilePath = filePath;
        this.values = values;
        this.keepDamagedFile = keepDamagedFile;
    }

    public string FilePath { get; }

    public int Count => values.Count;

    /// <summary>Reads the store of <paramref name="folder"/>; a missing file is an empty store.</summary>
    public static PreferenceStore Open(string folder)
    {
        var path = Path.Combine(folder, FILE_NAME);
        try
        {
            AtomicFile.RemoveStaleTemporaries(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Leftover temporary preference files in '{folder}' could not be removed: {e.Message}");
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new PreferenceStore(path, new(StringComparer.Ordinal), keepDamagedFile: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Damaged(path, e.Message);
        }

        try
        {
            return new PreferenceStore(path, PreferenceFile.Parse(bytes), keepDamagedFile: false);
        }
        catch (PreferenceFileException e)
        {
            return Damaged(path, e.Message);
        }
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    public bool TryGet(string key, out PreferenceValue value) => values.TryGetValue(key, out value);

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        RequireWellFormed(value, nameof(value));
        Set(key, PreferenceValue.Of(value));
    }

    /// <summary>The stored integer; <paramref name="defaultValue"/> when absent or stored as another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.String! : defaultValue;

    /// <summary>Makes every value durable; false (with the reason logged) when the file could not be written.</summary>
    public bool Save()
    {
        if (keepDamagedFile)
        {
            Log.Error($"Preferences were not stored: the damaged file '{FilePath}' could not be moved aside and is kept as it is.");
            return false;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            AtomicFile.Replace(FilePath, PreferenceFile.Serialize(values));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be stored to '{FilePath}': {e.Message}");
            return false;
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        RequireWellFormed(key, nameof(key));
        values[key] = value;
    }

    // A lone surrogate has no UTF-8 form, so it could never be saved; refuse it where it comes in.
    private static void RequireWellFormed(string text, string parameter)
    {
        try
        {
            _ = StrictUtf8.GetByteCount(text);
        }
        catch (EncoderFallbackException e)
        {
            throw new ArgumentException("The text is not well-formed Unicode.", parameter, e);
        }
    }

    private static PreferenceStore Damaged(string path, string reason)
    {
        var aside = AsidePath(path);
        try
        {
            File.Move(path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preference file '{path}' could not be read ({reason}) nor moved aside ({e.Message}); defaults are used and the file is left untouched.");
            return new PreferenceStore(path, new(StringComparer.Ordinal), keepDamagedFile: true);
        }

        Log.Warning($"Preference file '{path}' could not be read ({reason}); it was kept as '{aside}' and defaults are used.");
        return new PreferenceStore(path, new(StringComparer.Ordinal), keepDamagedFile: false);
    }

    private static string AsidePath(string path)
    {
        var stem = Path.Combine(Path.GetDirectoryName(path)!, Path.GetFileNameWithoutExtension(path));
        for (var n = 1; ; n++)
        {
            var candidate = $"{stem}.damaged-{n}.json";
            if (!File.Exists(candidate))
            {
                return candidate;
            }
        }
    }
}
