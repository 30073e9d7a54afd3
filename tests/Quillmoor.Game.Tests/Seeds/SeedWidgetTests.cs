/*
 * Tests the three seed widgets: Seed, a single marker; SeedsPanel, a row of markers for one zumi;
 * and SeedsSlider, the bar that follows the score. All of them read the day's counters from player
 * preferences or the pictures from GameConfig, so tests prepare those before calling Init. Plain
 * markers are used where the filled picture matters, animated ones where the pop matters. The bar
 * tests run on real Scoring and SeedScoring objects, so adding score reaches the bar the way it
 * does in a game.
 */
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Templates;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.GameManagement;
using Quillmoor.Seeds;

namespace Quillmoor.Game.Tests.Seeds;

public sealed class SeedWidgetTests : StoredGameTestBase
{
    private readonly ZumiConfig zumi = new() { id = "owl", seedType = SeedType.Purple, pointsPerSeed = 100 };

    private GameConfig Config => DependencyManager.Require<GameConfig>();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_plain_marker_wears_its_colours_pictures_and_fills_only_when_earned(bool earned)
    {
        var fill = new Texture2D("fill", 1, 1);
        var empty = new Texture2D("empty", 1, 1);
        Config.seedTypeConfig.seedTypes = [new SeedTypeItem { seedType = SeedType.Purple, seedFill = fill, seedEmpty = empty }];
        var seed = SeedMarkers.Plain("Seed").Copy(Host).GetComponent<Seed>()!;

        seed.Init(earned, SeedType.Purple);

        Assert.Same(fill, seed.fillSeedImage!.Texture);
        Assert.Same(empty, seed.emptySeedImage!.Texture);
        Assert.Equal(earned, seed.Filled());
        // The empty picture stays on in both cases; filling only switches the other image.
        Assert.True(seed.emptySeedImage.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_colour_without_pictures_falls_back_to_its_palette_colour()
    {
        Config.seedTypeConfig.seedTypes = [new SeedTypeItem { seedType = SeedType.Purple }];
        var seed = SeedMarkers.Plain("Seed").Copy(Host).GetComponent<Seed>()!;
        // Purple takes the second of these two entries.
        seed.fallbackColors = [Color.FromHex("#3DBE5B"), Color.FromHex("#9B5DE5")];

        seed.Init(false, SeedType.Purple);

        Assert.Null(seed.fillSeedImage!.Texture);
        Assert.Equal(Color.FromHex("#9B5DE5"), seed.fillSeedImage.Color);
    }

    [Fact]
    public void An_animated_marker_leaves_fill_and_pop_to_its_animator()
    {
        var seed = SeedMarkers.Animated("Seed").Copy(Host).GetComponent<Seed>()!;
        var animator = seed.GetComponent<Engine.Animation.Animator>()!;

        // This marker has no images, so Init must cope with both being null, and an unearned seed
        // must not raise the fill trigger.
        seed.Init(false, SeedType.Green);
        Assert.False(animator.GetTrigger(Seed.SEED_FILL));
        seed.UpdateState(true);
        seed.Show();

        Assert.Same(animator, seed.animator);
        Assert.True(animator.GetTrigger(Seed.SEED_FILL));
        Assert.True(seed.Shown());
    }

    [Theory]
    [InlineData(3, 1, false)]
    [InlineData(3, 3, true)]
    [InlineData(2, 0, false)]
    public void The_panel_shows_the_days_seeds_and_a_mark_once_the_day_is_full(int perDay, int saved, bool complete)
    {
        zumi.seedsPerDay = perDay;
        PlayerPreferencesExtended.SetInt("owl_Seed", saved);
        var root = Host.CreateObject("Panel");
        var parent = Host.CreateObject("Row", root.Transform).Transform;
        var panel = root.AddComponent<SeedsPanel>(p =>
        {
            p.seedTemplate = SeedMarkers.Plain("Seed");
            p.seedsParent = parent;
            // The finished mark carries no Seed component, which is how the loop below tells it
            // apart from the markers.
            p.seedCompleteTemplate = new ObjectTemplate("Complete", _ => { });
        });

        panel.Init(zumi);

        var seeds = new List<Seed>();
        foreach (var child in parent.Children)
        {
            if (child.SceneObject.GetComponent<Seed>() is { } seed)
            {
                seeds.Add(seed);
            }
        }

        Assert.Equal(perDay, seeds.Count);
        for (var i = 0; i < perDay; i++)
        {
            Assert.Equal(i < saved, seeds[i].Filled());
        }

        // A full day adds exactly one child, the finished mark, after the perDay markers.
        Assert.Equal(complete ? perDay + 1 : perDay, parent.Children.Count);
    }

    [Fact]
    public void The_bar_spaces_its_markers_evenly_and_ends_with_the_big_one()
    {
        zumi.seedsPerDay = 4;
        PlayerPreferencesExtended.SetInt("owl_Points", 150);
        PlayerPreferencesExtended.SetInt("owl_Seed", 1);
        // Four seeds at 100 points give a maximum of 400, and a width of 400 puts marker i at 400
        // * (i + 1) / 4. The stored seed fills the first marker, and the stored 150 points set the
        // starting value.
        var bar = Bar(400, out var scoring, out var seedScoring);

        bar.Init(scoring, seedScoring, zumi);

        var xs = new float[bar.seeds.Count];
        for (var i = 0; i < xs.Length; i++)
        {
            xs[i] = bar.seeds[i].GetComponent<RectTransform>()!.AnchoredPosition.X;
        }

        Assert.Equal([100f, 200f, 300f, 400f], xs);
        Assert.Equal(["Small", "Small", "Small", "Big"], bar.seeds.Select(s => s.SceneObject.Name.Replace("(Clone)", "", StringComparison.Ordinal)));
        Assert.Equal([true, false, false, false], bar.seeds.Select(s => s.Filled()));
        Assert.Equal((400f, 150f), (bar.slider!.MaxValue, bar.slider.Value));

        scoring.AddScore(60);
        Assert.Equal(210f, bar.slider.Value);
    }

    [Fact]
    public void A_new_seed_pops_its_marker_and_a_full_day_pops_none()
    {
        zumi.seedsPerDay = 3;
        PlayerPreferencesExtended.SetInt("owl_Seed", 1);
        PlayerPreferencesExtended.SetInt("owl_Points", 100);
        var bar = Bar(300, out var scoring, out var seedScoring, animated: true);
        bar.Init(scoring, seedScoring, zumi);

        // The day goes from 100 to 200 points, which is 2 seeds with 1 already credited. The one
        // new seed belongs to the second marker, so only that one pops.
        scoring.AddScore(100);
        Assert.Equal([false, true, false], bar.seeds.Select(s => s.Shown()));

        // Nothing else clears the trigger, so without this the earlier pop would be mistaken for a
        // new one.
        bar.seeds[1].GetComponent<Engine.Animation.Animator>()!.ResetTrigger(Seed.SEED_SHOW);
        // 400 points make 4 seeds, 3 of them new, and with the credited one that is past the bar's
        // three markers, so none pops.
        scoring.AddScore(200);
        Assert.Equal(3, seedScoring.currentSeeds);
        Assert.All(bar.seeds, s => Assert.False(s.Shown()));
    }

    [Fact]
    public void A_destroyed_bar_stops_following_the_game()
    {
        zumi.seedsPerDay = 2;
        var bar = Bar(200, out var scoring, out var seedScoring);
        bar.Init(scoring, seedScoring, zumi);

        Host.Destroy(bar.SceneObject);
        // The step lets the destruction finish before more score arrives.
        Step();
        scoring.AddScore(150);

        // The bar must have dropped its subscription; otherwise the value would have moved to 150.
        Assert.Equal(0f, bar.slider!.Value);
    }

    /// <summary>
    /// Builds a bar that still needs Init and hands back the score objects behind it. Callers set
    /// seedsPerDay and the stored day first, then pass both objects to Init.
    /// </summary>
    private SeedsSlider Bar(float width, out Scoring scoring, out SeedScoring seedScoring, bool animated = false)
    {
        scoring = new Scoring(Config, zumi);
        seedScoring = new SeedScoring(zumi, scoring);
        var root = Host.UI.CreateElement("SeedBar", Host.CreateObject("Screen").Transform);
        // The width is set before Init because the marker positions are worked out from it.
        root.SizeDelta = new System.Numerics.Vector2(width, 40);
        var slider = root.SceneObject.AddComponent<Slider>();
        return root.SceneObject.AddComponent<SeedsSlider>(s =>
        {
            s.slider = slider;
            s.seedsParent = root;
            s.smallSeedTemplate = animated ? SeedMarkers.Animated("Small") : SeedMarkers.Plain("Small");
            s.bigSeedTemplate = animated ? SeedMarkers.Animated("Big") : SeedMarkers.Plain("Big");
        });
    }
}
