/*
 * Tests SeedManager, which keeps each zumi's daily seeds and points and each colour's held and
 * planted totals in player preferences. A settable clock drives the daily reset, so tests move
 * time instead of waiting. Daily values are keyed by zumi id and colour totals by SeedType, and
 * much of the suite checks that a reset or a clear touches one group and leaves the other. Flushed
 * gives the values as they are on disk, which shows that a change was saved and not just held in
 * memory.
 */
using System.Globalization;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Logging;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.ImageTargets;
using Quillmoor.Seeds;

namespace Quillmoor.Game.Tests.Seeds;

public sealed class SeedManagerTests : StoredGameTestBase
{
    private readonly LocalClock clock = new(new DateTime(2026, 3, 10, 12, 0, 0));
    private readonly SeedManager seeds;
    /// <summary>
    /// Shared by the tests below: at most five seeds a day, credited to the Blue total.
    /// </summary>
    private readonly ZumiConfig owl = new() { id = "owl", seedsPerDay = 5, seedType = SeedType.Blue };

    public SeedManagerTests()
    {
        seeds = new SeedManager(clock);
    }

    /// <summary>
    /// Seven o'clock itself belongs to the new day: 06:59 gives 7:00 the same day, while 07:00
    /// already gives the next. Midnight gives the same day's 7:00.
    /// </summary>
    [Theory]
    [InlineData(6, 59, 10)]
    [InlineData(7, 0, 11)]
    [InlineData(23, 59, 11)]
    [InlineData(0, 0, 10)]
    public void The_next_reset_is_the_coming_seven_oclock(int hour, int minute, int expectedDay)
    {
        clock.Now = new DateTime(2026, 3, 10, hour, minute, 0);

        Assert.Equal(new DateTime(2026, 3, expectedDay, 7, 0, 0), seeds.GetNextDate());
    }

    [Fact]
    public void A_first_refresh_resets_at_once_and_stores_the_next_moment_on_disk()
    {
        clock.Now = new DateTime(2026, 3, 10, 6, 59, 0);

        // No reset moment is stored yet, which counts as due, so both counters are written as 0.
        seeds.RefreshDailyLimits(owl);

        var disk = Flushed;
        Assert.Equal(0, disk.GetInt("owl_Seed", -1));
        Assert.Equal(0, disk.GetInt("owl_Points", -1));
        // The moment is stored as text in the current culture, so it has to be parsed with the
        // same culture.
        Assert.Equal(new DateTime(2026, 3, 10, 7, 0, 0), DateTime.Parse(disk.GetString("owl_CollectDate"), CultureInfo.CurrentCulture));
    }

    [Fact]
    public void A_refresh_before_the_stored_moment_keeps_the_day_and_one_after_it_resets()
    {
        seeds.RefreshDailyLimits(owl);
        seeds.SaveDailyPoints(owl, 300);
        Assert.Equal(2, seeds.SaveSeedsProgress(owl, 2));

        // The first refresh ran at noon on the 10th, so this is exactly the stored moment. The
        // reset needs a time strictly after it, and the day is kept.
        clock.Now = new DateTime(2026, 3, 11, 7, 0, 0);
        seeds.RefreshDailyLimits(owl);
        Assert.Equal((2, 300), (seeds.GetSeed(owl), seeds.GetDailyPoints(owl)));

        clock.Now = clock.Now.AddSeconds(1);
        seeds.RefreshDailyLimits(owl);
        Assert.Equal((0, 0), (seeds.GetSeed(owl), seeds.GetDailyPoints(owl)));
        // The reset clears the day's counters only; seeds already credited to the colour stay.
        Assert.Equal(2, seeds.GetTotalSeed(SeedType.Blue));
    }

    [Fact]
    public void An_unreadable_reset_moment_resets_now_with_one_warning()
    {
        PlayerPreferencesExtended.SetString("owl_CollectDate", "not a date");
        PlayerPreferencesExtended.SetInt("owl_Seed", 5);

        seeds.RefreshDailyLimits(owl);
        // The first refresh replaced the bad text with a valid moment, so this one has nothing to
        // warn about.
        seeds.RefreshDailyLimits(owl);

        Assert.Equal(0, Flushed.GetInt("owl_Seed", -1));
        Assert.Single(LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("owl_CollectDate", StringComparison.Ordinal));
        Assert.Equal(seeds.GetNextDate().ToString(CultureInfo.CurrentCulture), PlayerPreferencesExtended.GetString("owl_CollectDate"));
    }

    /// <summary>
    /// With a limit of 5 the result is the smaller of amount and 5 - saved, except that a day at
    /// exactly 5 gives -1. For example, saved 3 and amount 4 give min(4, 2) = 2. Only a positive
    /// result changes the stored counters; zero and negative results leave them as they were.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 2, 5, 2)]
    [InlineData(5, 4, -1, 5, 0)]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(1, 2, 2, 3, 2)]
    [InlineData(7, 4, -2, 7, 0)]
    [InlineData(2, -3, -3, 2, 0)]
    public void Seeds_are_credited_within_the_daily_allowance(int saved, int amount, int result, int savedAfter, int heldGain)
    {
        PlayerPreferencesExtended.SetInt("owl_Seed", saved);
        PlayerPreferencesExtended.SetInt("TotalSeeds_Blue", 10);

        Assert.Equal(result, seeds.SaveSeedsProgress(owl, amount));

        Assert.Equal(savedAfter, seeds.GetSeed("owl"));
        Assert.Equal(10 + heldGain, seeds.GetTotalSeed(SeedType.Blue));
        // The value set above reaches the disk only when a credit is saved, so a case without a
        // gain still reads 0 there.
        Assert.Equal(heldGain == 0 ? 0 : 10 + heldGain, Flushed.GetInt("TotalSeeds_Blue"));
    }

    [Fact]
    public void Planting_moves_one_seed_until_the_colour_is_full()
    {
        PlayerPreferencesExtended.SetInt("TotalSeeds_Red", 3);
        PlayerPreferencesExtended.SetInt("PlantedSeeds_Red", 9);

        // The first call takes Red from 3 held and 9 planted to 2 and 10. The second finds Red
        // full, and Green holds no seeds, so both return 0 and change nothing.
        Assert.Equal(1, seeds.PlantSeeds(SeedType.Red, 10));
        Assert.Equal(0, seeds.PlantSeeds(SeedType.Red, 10));
        Assert.Equal(0, seeds.PlantSeeds(SeedType.Green, 10));

        var disk = Flushed;
        Assert.Equal((2, 10), (disk.GetInt("TotalSeeds_Red"), disk.GetInt("PlantedSeeds_Red")));
        Assert.Equal(10, seeds.GetPlantedSeeds());
    }

    /// <summary>
    /// Held seeds and room must belong to the same colour: one held Green seed does not count while
    /// Green is at 120 planted, but one held Red seed does.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(1, 120, 0, false)]
    [InlineData(1, 120, 1, true)]
    [InlineData(0, 0, 1, true)]
    public void Planting_is_possible_while_some_colour_has_held_seeds_and_room(int greenHeld, int greenPlanted, int redHeld, bool expected)
    {
        PlayerPreferencesExtended.SetInt("TotalSeeds_Green", greenHeld);
        PlayerPreferencesExtended.SetInt("PlantedSeeds_Green", greenPlanted);
        PlayerPreferencesExtended.SetInt("TotalSeeds_Red", redHeld);

        Assert.Equal(120, seeds.gameConfig.maxPlantedSeeds);
        Assert.Equal(expected, seeds.CanPlant());
    }

    [Fact]
    public void Clearing_a_zumi_keeps_its_reset_moment_and_the_colour_counters()
    {
        seeds.RefreshDailyLimits(owl);
        seeds.SaveSeedsProgress(owl, 3);
        seeds.SaveDailyPoints(owl, 90);

        seeds.ClearSeedsForZumi("owl");
        // Had the clear removed the reset moment too, this refresh would count as due and write
        // both keys again; their absence below shows that it was kept.
        seeds.RefreshDailyLimits(owl);

        var disk = Flushed;
        Assert.False(disk.HasKey("owl_Seed"));
        Assert.False(disk.HasKey("owl_Points"));
        Assert.True(disk.HasKey("owl_CollectDate"));
        Assert.Equal(3, disk.GetInt("TotalSeeds_Blue"));
    }

    [Fact]
    public void Clearing_all_zumis_clears_every_linked_zumi_and_skips_links_without_one()
    {
        var fox = new ZumiConfig { id = "fox", seedsPerDay = 5, seedType = SeedType.Red };
        // The middle link has no zumiConfig and must be passed over without stopping the clear
        // before fox.
        DependencyManager.Replace<DatabaseLinker>(new InstanceFactory(new DatabaseLinker
        {
            links = [new() { imageName = "Owl", zumiConfig = owl }, new() { imageName = "Stray" }, new() { imageName = "Fox", zumiConfig = fox }],
        }));
        foreach (var zumi in new[] { owl, fox })
        {
            seeds.RefreshDailyLimits(zumi);
            seeds.SaveSeedsProgress(zumi, 2);
            seeds.SaveDailyPoints(zumi, 40);
        }

        seeds.ClearSeedsForAllZumis();

        var disk = Flushed;
        Assert.All(new[] { "owl", "fox" }, id =>
        {
            Assert.False(disk.HasKey(id + SeedManager.SEED_EXT));
            Assert.False(disk.HasKey(id + SeedManager.POINTS_EXT));
            Assert.True(disk.HasKey(id + SeedManager.LAST_COLLECT_DATE_EXT));
        });
    }

    [Fact]
    public void Clearing_colours_deletes_the_four_keys_of_one_kind()
    {
        foreach (var type in Enum.GetValues<SeedType>())
        {
            seeds.AddSeedsByType(type, 4);
            PlayerPreferencesExtended.SetInt($"PlantedSeeds_{type}", 2);
        }

        seeds.ClearTotalSeedAmount();

        var disk = Flushed;
        Assert.All(Enum.GetNames<SeedType>(), name => Assert.False(disk.HasKey("TotalSeeds_" + name)));
        // Four colours with 2 planted each still add up to 8, so clearing the held totals left the
        // planted ones alone.
        Assert.Equal(8, seeds.GetPlantedSeeds());
        seeds.ClearPlantedSeeds();
        var cleared = Flushed;
        Assert.All(Enum.GetNames<SeedType>(), name => Assert.False(cleared.HasKey("PlantedSeeds_" + name)));
        Assert.Equal(0, seeds.GetPlantedSeeds());
    }
}
