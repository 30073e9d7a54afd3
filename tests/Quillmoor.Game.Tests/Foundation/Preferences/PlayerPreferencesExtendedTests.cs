/*
 * Checks the typed getters and setters of PlayerPreferencesExtended against a real preference file
 * in a temporary folder. The class works through the static DevicePreferences, so each test
 * installs a store of its own first and resets the statics at the end. Most tests stay in memory,
 * and the one about a new launch also writes the file and opens it again.
 */
using Quillmoor.Engine.Core;
using Quillmoor.Preferences;

namespace Quillmoor.Game.Tests.Foundation.Preferences;

public sealed class PlayerPreferencesExtendedTests : IDisposable
{
    private readonly TempFolder folder = new();

    public PlayerPreferencesExtendedTests()
    {
        EngineStatics.ResetAll();
        // Must follow the reset, so that the test runs on the store in its own folder.
        DevicePreferences.Use(PreferenceStore.Open(folder.Path));
    }

    public void Dispose()
    {
        EngineStatics.ResetAll();
        folder.Dispose();
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Only_the_integer_one_reads_as_true(int stored, bool expected)
    {
        PlayerPreferencesExtended.SetInt("flag", stored);

        Assert.Equal(expected, PlayerPreferencesExtended.GetBool("flag"));
        // A stored value beats the default. With 2 stored the answer is false even though the
        // default is true.
        Assert.Equal(expected, PlayerPreferencesExtended.GetBool("flag", true));
    }

    [Fact]
    public void A_bool_is_stored_as_one_or_zero()
    {
        PlayerPreferencesExtended.SetBool("MusicOn", true);
        PlayerPreferencesExtended.SetBool("SoundsOn", false);

        Assert.Equal(1, PlayerPreferencesExtended.GetInt("MusicOn"));
        // The default of 7 proves that the zero was written, since a missing key would give 7.
        Assert.Equal(0, PlayerPreferencesExtended.GetInt("SoundsOn", 7));
    }

    [Fact]
    public void Absent_keys_give_the_stated_defaults()
    {
        Assert.False(PlayerPreferencesExtended.GetBool("x"));
        Assert.True(PlayerPreferencesExtended.GetBool("x", true));
        Assert.Equal(0, PlayerPreferencesExtended.GetInt("x"));
        Assert.Equal(0f, PlayerPreferencesExtended.GetFloat("x"));
        Assert.Equal(0.5f, PlayerPreferencesExtended.GetFloat("x", 0.5f));
        Assert.Equal(string.Empty, PlayerPreferencesExtended.GetString("x"));
        Assert.Equal("English", PlayerPreferencesExtended.GetString("x", "English"));
        Assert.False(PlayerPreferencesExtended.HasKey("x"));
    }

    [Fact]
    public void After_delete_all_and_store_a_new_launch_reads_only_defaults()
    {
        PlayerPreferencesExtended.SetBool("zumi-1_Unlocked", true);
        PlayerPreferencesExtended.SetInt("TotalSeeds_Red", 4);
        PlayerPreferencesExtended.SetString("SavedLanguage", "Ukrainian");
        // Puts the values on disk first, so the deletion has something in the file to remove.
        PlayerPreferencesExtended.Store();

        PlayerPreferencesExtended.DeleteAll();
        PlayerPreferencesExtended.Store();
        // Opening the same folder again acts as a new launch: only what reached the file can be
        // read. Without the second Store the old values would come back.
        DevicePreferences.Use(PreferenceStore.Open(folder.Path));

        Assert.False(PlayerPreferencesExtended.GetBool("zumi-1_Unlocked"));
        Assert.Equal(0, PlayerPreferencesExtended.GetInt("TotalSeeds_Red"));
        Assert.False(PlayerPreferencesExtended.HasKey("SavedLanguage"));
    }

    [Fact]
    public void Delete_key_removes_only_that_key()
    {
        PlayerPreferencesExtended.SetFloat("MusicVolume", 0.25f);
        PlayerPreferencesExtended.SetFloat("SoundsVolume", 0.75f);

        PlayerPreferencesExtended.DeleteKey("MusicVolume");

        Assert.False(PlayerPreferencesExtended.HasKey("MusicVolume"));
        Assert.Equal(0.75f, PlayerPreferencesExtended.GetFloat("SoundsVolume"));
    }
}
