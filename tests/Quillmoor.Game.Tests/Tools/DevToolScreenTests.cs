/*
 * Works the developer screen as a user would, by typing and clicking, and checks the outcome in
 * DevTool's events, the stored preferences and the view stack. The constructor puts a catalogue of
 * two zumis in place and starts recording events before it opens the screen, so every test begins
 * with the screen showing and nothing recorded. Flushed shows what has reached the disk and
 * PlayerPreferencesExtended what is in memory; the reset tests need both, since one button changes
 * only memory.
 */
using Quillmoor.Audio;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Input;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.ImageTargets;
using Quillmoor.Seeds;
using Quillmoor.Tests;
using Quillmoor.Tests.UI;
using Quillmoor.Tools;
using Quillmoor.UI;
using Quillmoor.UI.Views;

namespace Quillmoor.Tests.Tools;

public sealed class DevToolScreenTests : StoredGameTestBase
{
    /// <summary>
    /// Two ids and two colours let a test tell a reset of one zumi from a reset of both.
    /// </summary>
    private static readonly ZumiConfig Owl = new() { id = "owl", seedsPerDay = 5, seedType = SeedType.Blue };
    private static readonly ZumiConfig Fox = new() { id = "fox", seedsPerDay = 5, seedType = SeedType.Red };

    private readonly DevToolScreen screen;
    /// <summary>
    /// Keeps the event's name with its value, so a test sees which operation ran and that no other
    /// one did.
    /// </summary>
    private readonly List<(string Event, float Value)> raised = [];

    public DevToolScreenTests()
    {
        // The "Stray" link has no zumi, so whatever walks the links meets a null config there.
        DependencyManager.Replace<DatabaseLinker>(new InstanceFactory(new DatabaseLinker
        {
            links = [new() { imageName = "Owl", zumiConfig = Owl }, new() { imageName = "Stray" }, new() { imageName = "Fox", zumiConfig = Fox }],
        }));
        DependencyManager.Replace<ZumisConfigsCollection>(new InstanceFactory(new ZumisConfigsCollection([Owl, Fox])));
        var devTool = DependencyManager.Require<DevTool>();
        devTool.GameTimeAdded += t => raised.Add((nameof(DevTool.GameTimeAdded), t));
        devTool.GameTimeSubtracted += t => raised.Add((nameof(DevTool.GameTimeSubtracted), t));
        devTool.GameScoreAdded += s => raised.Add((nameof(DevTool.GameScoreAdded), s));
        devTool.GameScoreSubstracted += s => raised.Add((nameof(DevTool.GameScoreSubstracted), s));

        var views = DependencyManager.Require<ViewManager>();
        views.Show(DependencyManager.Require<ViewCollection>().devTool);
        // Gives the new view two frames to come up before its component is fetched and its
        // controls are used.
        Step(2);
        screen = views.current!.GetComponent<DevToolScreen>()!;
    }

    /// <summary>
    /// Single fails on a missing name and on a duplicate, so a test cannot click the wrong button
    /// unnoticed.
    /// </summary>
    private Button ButtonOf(string key) =>
        screen.SceneObject.All<Button>().Single(b => b.SceneObject.Name == key + " button");

    /// <summary>
    /// Lets the inline data name the input. GetProperty finds only public properties, so these
    /// members must stay public properties for the lookup to work.
    /// </summary>
    private InputField Input(string field) => (InputField)typeof(DevToolScreen).GetProperty(field)!.GetValue(screen)!;

    [Theory]
    [InlineData(nameof(DevToolScreen.addTimeInput), "Dev:AddTime", nameof(DevTool.GameTimeAdded), "10", 10)]
    [InlineData(nameof(DevToolScreen.substractTimeInput), "Dev:SubtractTime", nameof(DevTool.GameTimeSubtracted), "30", 30)]
    [InlineData(nameof(DevToolScreen.addScoreInput), "Dev:AddScore", nameof(DevTool.GameScoreAdded), "25", 25)]
    [InlineData(nameof(DevToolScreen.substractScoreInput), "Dev:SubtractScore", nameof(DevTool.GameScoreSubstracted), "-7", -7)]
    public void Each_number_row_hands_the_typed_number_to_its_own_operation(string field, string button, string expectedEvent, string typed, int expected)
    {
        Host.Type(Input(field), typed);
        Host.Click(ButtonOf(button));

        // The subtract row sends "-7" and expects -7 under the subtract event: the sign is passed
        // on as typed.
        Assert.Equal((expectedEvent, (float)expected), Assert.Single(raised));
    }

    /// <summary>
    /// Nothing typed, a sign without digits, and a number above the int maximum of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("-")]
    [InlineData("99999999999")]
    public void A_number_that_does_not_parse_carries_nothing_out_and_says_so(string typed)
    {
        Host.Type(screen.addScoreInput!, typed);
        Host.Click(ButtonOf("Dev:AddScore"));

        Assert.Empty(raised);
        Assert.Contains(LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("not a whole number", StringComparison.Ordinal));
    }

    [Fact]
    public void The_colour_list_names_the_four_seed_types_in_order_and_the_chosen_one_receives_the_seeds()
    {
        var dropdown = screen.seedTypeDropdown!;
        // The order matters because entries are picked by position: Blue is item 2, counted from
        // zero.
        Assert.Equal(["Green", "Purple", "Blue", "Red"], dropdown.Options.Select(o => o.Text));

        Host.Click(dropdown);
        // The list exists only once the dropdown has been clicked open, hence the click before it.
        Host.Click(dropdown.ListCanvas!.SceneObject.All<Button>().Single(b => b.SceneObject.Name == "Item 2: Blue"));
        Host.Type(screen.addSeedInput!, "5");
        Host.Click(ButtonOf("Dev:AddSeeds"));

        Assert.Equal(5, Flushed.GetInt("TotalSeeds_Blue"));
        // Green is the first entry, where the seeds would go if the choice were ignored.
        Assert.False(Flushed.HasKey("TotalSeeds_Green"));
    }

    [Fact]
    public void Clearing_one_zumi_takes_the_id_as_typed_and_keeps_its_reset_moment()
    {
        StoreZumiDays();

        Host.Type(screen.clearSeedsInput!, "owl");
        Host.Click(ButtonOf("Dev:ClearSeedsForZumi"));

        var disk = Flushed;
        Assert.False(disk.HasKey("owl_Seed"));
        Assert.False(disk.HasKey("owl_Points"));
        Assert.True(disk.HasKey("owl_CollectDate"));
        Assert.True(disk.HasKey("fox_Seed"));
    }

    /// <summary>
    /// Each row gives the button, a key it must delete, a neighbouring key it must keep, and
    /// whether the deletion reaches the disk at once. A null neighbour means that the whole store
    /// must be empty.
    /// </summary>
    [Theory]
    [InlineData("Dev:ClearHighScore", "owl_HighScore", "owl_Seed", false)]
    [InlineData("Dev:ClearTotalSeeds", "TotalSeeds_Blue", "PlantedSeeds_Blue", true)]
    [InlineData("Dev:ClearPlanted", "PlantedSeeds_Blue", "TotalSeeds_Blue", true)]
    [InlineData("Dev:ClearSeedsForAllZumis", "fox_Seed", "fox_CollectDate", true)]
    [InlineData("Dev:ClearZumis", "fox_CollectDate", "TotalSeeds_Blue", true)]
    [InlineData("Dev:ClearPrefs", "TotalSeeds_Blue", null, true)]
    [InlineData("Dev:ClearProgress", "owl_HighScore", null, true)]
    public void Each_reset_button_deletes_its_own_keys_and_no_others(string button, string deleted, string? kept, bool flushed)
    {
        StoreZumiDays();
        DependencyManager.Require<ZumisPreferences>().SaveHighScore("owl", 120);
        var seeds = DependencyManager.Require<SeedManager>();
        seeds.AddSeedsByType(SeedType.Blue, 6);
        // Planting one of the six seeds makes sure that both the total and the planted key exist
        // before the reset.
        Assert.Equal(1, seeds.PlantSeeds(SeedType.Blue, 1));

        Host.Click(ButtonOf(button));

        // High scores are deleted in memory only; they reach the disk with the store's next flush.
        Assert.False(PlayerPreferencesExtended.HasKey(deleted));
        // For an unflushed deletion the expectation turns round: the key is gone from memory but
        // must still be on disk.
        Assert.Equal(!flushed, Flushed.HasKey(deleted));
        if (kept is null)
        {
            Assert.Equal(0, Flushed.Count);
        }
        else
        {
            Assert.True(PlayerPreferencesExtended.HasKey(kept));
        }
    }

    [Fact]
    public void Unlock_and_lock_all_switch_every_catalogue_zumi()
    {
        var zumis = DependencyManager.Require<ZumisPreferences>();

        Host.Click(ButtonOf("Dev:UnlockAll"));
        Assert.True(zumis.IsUnlocked("owl") && zumis.IsUnlocked("fox"));

        // Locking follows unlocking in the same test, so the locked result comes from the button
        // and not from the starting state.
        Host.Click(ButtonOf("Dev:LockAll"));
        Assert.False(zumis.IsUnlocked("owl") || zumis.IsUnlocked("fox"));
        Assert.Equal(0, Flushed.GetInt("fox" + ZumisPreferences.UNLOCKED));
    }

    [Fact]
    public void Clearing_all_progress_plays_the_music_again_as_the_defaults_say()
    {
        var music = DependencyManager.Require<MusicController>();
        // Muting first gives the reset something to undo: the music must play again straight away,
        // with no restart.
        music.MuteMusic(true);

        Host.Click(ButtonOf("Dev:ClearProgress"));

        Assert.True(music.musicAudioSource!.IsPlaying);
        Assert.False(Flushed.HasKey("MusicOn"));
    }

    [Fact]
    public void Escape_while_typing_ends_the_typing_and_the_next_one_closes_the_screen()
    {
        var views = DependencyManager.Require<ViewManager>();
        Host.Click(screen.addTimeInput!);
        Assert.True(screen.addTimeInput!.IsFocused);

        // A focused field takes the first Escape for itself, so the screen must still be the
        // current view.
        Host.Press(Key.Escape);
        Assert.False(screen.addTimeInput.IsFocused);
        Assert.Same(screen.SceneObject, views.current);

        Host.Press(Key.Escape);
        // The developer screen was the only view open, so closing it leaves the stack empty.
        Assert.Empty(views.views);
    }

    [Fact]
    public void At_a_steady_50_frames_a_second_the_label_settles_at_50_and_changes_at_most_twice_a_second()
    {
        var tracker = DependencyManager.Require<FPSTracker>();
        var label = screen.SceneObject.GetComponentInChildren<FPSLabel>()!.label!;
        // The target differs from the stepped rate, so a label showing 50 must have measured the
        // frames.
        Assert.Equal(200, Host.Time.TargetFrameRate);
        // 150 frames of 1/50 s make 3 s, time for several read-outs.
        Step(150, 1f / 50);
        // 49 is allowed because a measured rate just under 50 may be cut down to a whole number.
        Assert.InRange(tracker.currentFPS, 49, 50);
        Assert.Equal(tracker.currentFPS.ToString(System.Globalization.CultureInfo.InvariantCulture), label.Text);

        var changes = 0;
        var last = tracker.currentFPS;
        for (var i = 0; i < 100; i++)
        {
            // Single frames swing between 30 and 90 a second; a label that followed each one could
            // change up to 100 times.
            Step(1, i % 2 == 0 ? 1f / 30 : 1f / 90);
            changes += tracker.currentFPS != last ? 1 : 0;
            last = tracker.currentFPS;
        }

        // 100 frames of 1/30 and 1/90 s last about 2.2 s: at most five read-outs.
        Assert.InRange(changes, 1, 5);
    }

    /// <summary>
    /// Leaves both zumis with the _Seed, _Points and _CollectDate keys that the reset tests look
    /// for.
    /// </summary>
    private void StoreZumiDays()
    {
        var seeds = DependencyManager.Require<SeedManager>();
        foreach (var zumi in new[] { Owl, Fox })
        {
            seeds.RefreshDailyLimits(zumi);
            seeds.SaveSeedsProgress(zumi, 2);
            seeds.SaveDailyPoints(zumi, 40);
        }
    }
}
