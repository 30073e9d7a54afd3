/*
 * Tests how SeedScoring turns the day's points into seeds and how SaveScore credits them. Each
 * game test starts a table, overwrites the stored day with StartWithDay and adds score through
 * DevTool, which leads SeedScoring to recount. The last test needs no game and covers the lookup
 * of a colour's pictures.
 */
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.Seeds;

namespace Quillmoor.Game.Tests.Seeds;

public sealed class SeedScoringTests : GameTableTestBase
{

    private SeedScoring SeedScoring => Table.Manager.seedScoring!;

    /// <summary>Starts a game with the day's counters already at the given values.</summary>
    private void StartWithDay(int points, int credited)
    {
        // The game starts first, so the counters written next replace whatever the start stored
        // for the day.
        Table.StartAndPlay();
        PlayerPreferencesExtended.SetInt("owl_Points", points);
        PlayerPreferencesExtended.SetInt("owl_Seed", credited);
    }

    [Fact]
    public void Seeds_follow_the_days_points_and_are_announced_only_when_their_number_changes()
    {
        Table.Zumi.pointsPerSeed = 100;
        StartWithDay(250, 2);
        var gained = 0;
        SeedScoring.SeedsGained += () => gained++;

        // 299 points make 2 seeds, both already credited, so nothing is new. One more point makes
        // 300 and a third seed; 399 is still three, so no second announcement follows.
        DevTool.AddGameScore(49);
        Assert.Equal((0, 0), (SeedScoring.currentSeeds, gained));
        DevTool.AddGameScore(1);
        DevTool.AddGameScore(99);
        Assert.Equal((1, 1), (SeedScoring.currentSeeds, gained));
        Assert.Equal(3, SeedScoring.totalSeeds);

        DevTool.AddGameScore(300);
        // 699 points make 6 seeds, 4 of them new, but the daily limit of 5 leaves room for only 3.
        SeedScoring.SaveScore();
        Assert.Equal(3, SeedScoring.amountGained);
        Assert.Equal(5, Flushed.GetInt("owl_Seed"));
        Assert.Equal(3, Flushed.GetInt("TotalSeeds_Blue"));
    }

    [Fact]
    public void Zero_points_per_seed_earn_nothing()
    {
        Table.Zumi.pointsPerSeed = 0;
        StartWithDay(0, 0);

        DevTool.AddGameScore(500);
        // A zero divisor must yield no seeds instead of throwing.
        SeedScoring.SaveScore();

        Assert.Equal((0, 0), (SeedScoring.currentSeeds, SeedScoring.amountGained));
    }

    [Fact]
    public void A_full_day_reports_the_limit_and_credits_nothing()
    {
        StartWithDay(250, 5);

        DevTool.AddGameScore(200);
        SeedScoring.SaveScore();

        // This count is not capped by the daily limit; the limit acts only on saving, which
        // reports -1.
        Assert.Equal(4, SeedScoring.currentSeeds);
        Assert.Equal(-1, SeedScoring.amountGained);
        Assert.Equal(0, Flushed.GetInt("TotalSeeds_Blue"));
    }

    [Fact]
    public void A_colour_without_pictures_gives_an_empty_green_item()
    {
        var config = new SeedTypeConfig { seedTypes = [new SeedTypeItem { seedType = SeedType.Red }] };

        Assert.Equal(SeedType.Red, config.GetSeedConfig(SeedType.Red).seedType);
        Assert.Equal(default, config.GetSeedConfig(SeedType.Blue));
    }
}
