/*
 * Exercises the preference store against real files in a temporary folder, with a memory sink
 * recording what it logs. Most tests follow one path: set values in one store, call Save, then
 * open a second store on the same folder, so that what is read has come from disk and not from
 * memory. The damage tests write the file themselves before Open and hand the result to one shared
 * check of the fallback. Engine statics are reset before and after each test, because the log sink
 * is registered globally.
 */
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Preferences;

namespace Quillmoor.Game.Tests.Foundation.Preferences;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLogSink log = new();

    public PreferenceStoreTests()
    {
        // The reset runs before the sink is added, so whatever it clears, this test's own sink
        // stays registered.
        EngineStatics.ResetAll();
        Log.AddSink(log);
    }

    private string FilePath => folder.File(PreferenceStore.FILE_NAME);

    public void Dispose()
    {
        EngineStatics.ResetAll();
        folder.Dispose();
    }

    [Fact]
    public void Every_kind_and_key_survives_a_store_and_a_fresh_open_bit_for_bit()
    {
        var store = PreferenceStore.Open(folder.Path);
        // These values are easy to lose in text: negative zero, the smallest and largest
        // magnitudes, NaN, the infinities, and fractions with no exact decimal form.
        var floats = new[] { 0.1f, -0f, float.Epsilon, float.MaxValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity, 1f / 3f };
        for (var i = 0; i < floats.Length; i++)
        {
            store.SetFloat($"f{i}", floats[i]);
        }

        store.SetInt("AREnabled_GreenEarth", 1);
        store.SetInt("zumi-7_HighScore", int.MinValue);
        store.SetInt("TotalSeeds_Green", int.MaxValue);
        store.SetString("zumi-7_CollectDate", "24.12.2026 07:00:00");
        store.SetString("SavedLanguage", "Українська \"quoted\"\n\t\\ ✓ 😀");
        store.SetString(string.Empty, string.Empty);
        store.SetInt("key with \u0001 control and \"quote\"", 5);

        Assert.True(store.Save());
        var read = PreferenceStore.Open(folder.Path);

        Assert.Equal(store.Count, read.Count);
        for (var i = 0; i < floats.Length; i++)
        {
            // Bits are compared because float equality would hide or invent differences: -0f
            // equals 0f, while NaN does not equal itself.
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(read.GetFloat($"f{i}")));
        }

        Assert.Equal(1, read.GetInt("AREnabled_GreenEarth"));
        Assert.Equal(int.MinValue, read.GetInt("zumi-7_HighScore"));
        Assert.Equal(int.MaxValue, read.GetInt("TotalSeeds_Green"));
        Assert.Equal("24.12.2026 07:00:00", read.GetString("zumi-7_CollectDate"));
        Assert.Equal("Українська \"quoted\"\n\t\\ ✓ 😀", read.GetString("SavedLanguage"));
        // The empty key holds an empty string, which is also a likely default, so only HasKey
        // shows that the entry itself was stored.
        Assert.True(read.HasKey(string.Empty));
        Assert.Equal(5, read.GetInt("key with \u0001 control and \"quote\""));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Writes_are_visible_at_once_but_reach_the_disk_only_on_save()
    {
        var store = PreferenceStore.Open(folder.Path);
        store.SetInt("a", 1);

        Assert.Equal(1, store.GetInt("a"));
        Assert.False(File.Exists(FilePath));

        store.Save();
        store.SetInt("a", 2);
        store.DeleteKey("missing");

        // The second value, 2, lives only in the first store's memory. The reopened store still
        // reads 1, so neither SetInt nor deleting an absent key wrote to disk.
        Assert.Equal(1, PreferenceStore.Open(folder.Path).GetInt("a"));
    }

    [Fact]
    public void A_value_read_as_another_kind_gives_the_default()
    {
        var store = PreferenceStore.Open(folder.Path);
        store.SetString("s", "7");
        store.SetFloat("f", 1f);

        // No conversion takes place between kinds: the text "7" does not become 7, and 1f does not
        // become 1. The caller's default comes back, or 0 for an int when none is given, and the
        // stored entry stays.
        Assert.Equal(3, store.GetInt("s", 3));
        Assert.Equal(0, store.GetInt("f"));
        Assert.Equal("none", store.GetString("f", "none"));
        Assert.True(store.HasKey("s"));
    }

    /// <summary>
    /// Each case breaks one rule: valid JSON, an object at the root, format 1, an entries object,
    /// and one value of the right kind per unique key. The numbers sit just outside their kind:
    /// 2147483648 is int.MaxValue + 1, and 1e39 exceeds the largest float, about 3.4e38. The last
    /// case opens three braces and closes two.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"format\": 2, \"entries\": {}}")]
    [InlineData("{\"format\": 1}")]
    [InlineData("{\"format\": 1, \"entries\": {\"a\": {\"int\": 1.5}}}")]
    [InlineData("{\"format\": 1, \"entries\": {\"a\": {\"int\": 2147483648}}}")]
    [InlineData("{\"format\": 1, \"entries\": {\"a\": {\"int\": 1, \"float\": 1}}}")]
    [InlineData("{\"format\": 1, \"entries\": {\"a\": {\"float\": 1e39}}}")]
    [InlineData("{\"format\": 1, \"entries\": {\"a\": {\"string\": 1}}}")]
    [InlineData("{\"format\": 1, \"entries\": {\"a\": {\"int\": 1}, \"a\": {\"int\": 2}}}")]
    [InlineData("{\"format\": 1, \"entries\": {\"a\": {\"int\": 1}}")]
    public void A_damaged_file_is_kept_aside_defaults_are_used_and_one_warning_is_logged(string content)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(content);
        File.WriteAllBytes(FilePath, bytes);

        var store = PreferenceStore.Open(folder.Path);

        AssertRefused(store, bytes, content);
    }

    [Fact]
    public void Invalid_utf8_in_the_file_is_damage_too()
    {
        // 0xC3 starts a two-byte UTF-8 sequence, but 0x28 is no continuation byte. The JSON around
        // it is well formed, so only strict decoding can refuse the file.
        byte[] bytes = [.. "{\"format\": 1, \"entries\": {\"a\": {\"string\": \""u8, 0xC3, 0x28, .. "\"}}}"u8];
        File.WriteAllBytes(FilePath, bytes);

        var store = PreferenceStore.Open(folder.Path);

        AssertRefused(store, bytes);
    }

    [Fact]
    public void A_second_damaged_file_does_not_replace_the_first_one_kept_aside()
    {
        File.WriteAllText(FilePath, "first");
        PreferenceStore.Open(folder.Path);
        File.WriteAllText(FilePath, "second");

        PreferenceStore.Open(folder.Path);

        // The number goes up when a name is taken, so the earlier copy survives.
        Assert.Equal("first", File.ReadAllText(folder.File("preferences.damaged-1.json")));
        Assert.Equal("second", File.ReadAllText(folder.File("preferences.damaged-2.json")));
    }

    [Fact]
    public void Saving_after_damage_writes_a_fresh_file_that_reads_back()
    {
        File.WriteAllText(FilePath, "{");
        var store = PreferenceStore.Open(folder.Path);
        store.SetInt("a", 4);

        Assert.True(store.Save());

        Assert.Equal(4, PreferenceStore.Open(folder.Path).GetInt("a"));
    }

    [Fact]
    public void A_temporary_left_by_a_killed_process_is_removed_and_never_read()
    {
        var store = PreferenceStore.Open(folder.Path);
        store.SetInt("a", 1);
        store.Save();
        // The temporary has the preference file's name plus a numbered suffix. Open has to delete
        // it without logging, since an interrupted save leaves the real file intact.
        var stale = FilePath + ".tmp-999999999";
        File.WriteAllText(stale, "half written");

        var read = PreferenceStore.Open(folder.Path);

        Assert.Equal(1, read.GetInt("a"));
        Assert.False(File.Exists(stale));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_failed_save_reports_failure_and_keeps_the_values_in_memory()
    {
        // A plain file stands where a parent folder is needed, so the preferences folder cannot be
        // created. Open still returns a usable store, and the failure shows up only in Save.
        var blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "a file where the preferences folder should be");
        var store = PreferenceStore.Open(Path.Combine(blocker, "prefs"));
        store.SetInt("a", 3);

        Assert.False(store.Save());

        Assert.Equal(3, store.GetInt("a"));
        Assert.Equal(1, log.Count(LogLevel.Error));
    }

    [Fact]
    public void Text_that_has_no_utf8_form_is_refused_where_it_comes_in()
    {
        var store = PreferenceStore.Open(folder.Path);

        // Half of a surrogate pair cannot be encoded as UTF-8. Refusing it in the setter, for
        // values and keys alike, leaves the store empty and the later Save working.
        Assert.Throws<ArgumentException>(() => store.SetString("a", "\uD800"));
        Assert.Throws<ArgumentException>(() => store.SetInt("\uDC00", 1));

        Assert.Equal(0, store.Count);
        Assert.True(store.Save());
    }

    [Fact]
    public void Every_file_of_the_json_parsing_suite_is_refused_as_a_preference_file_and_kept()
    {
        foreach (var file in SharedTestData.JsonSuiteFiles())
        {
            // The shared check expects exactly one log entry and a copy numbered 1, so the log is
            // cleared before each file and the kept copy is deleted after it.
            log.Clear();
            var bytes = File.ReadAllBytes(file);
            File.WriteAllBytes(FilePath, bytes);

            var store = PreferenceStore.Open(folder.Path);

            AssertRefused(store, bytes, Path.GetFileName(file));
            File.Delete(folder.File("preferences.damaged-1.json"));
        }
    }

    /// <summary>
    /// Asserts the whole contract for a damaged file: the store is empty, the file is gone from its
    /// normal path, its bytes are unchanged in the first kept copy, and the only log entry is a
    /// warning. It needs an empty log and no earlier kept copy.
    /// </summary>
    private void AssertRefused(PreferenceStore store, byte[] original, string? because = null)
    {
        Assert.True(store.Count == 0, because);
        Assert.False(File.Exists(FilePath), because);
        Assert.Equal(original, File.ReadAllBytes(folder.File("preferences.damaged-1.json")));
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Entries).Level);
    }
}
