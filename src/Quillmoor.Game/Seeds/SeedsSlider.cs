/*
 * Shows the day's seed progress as a slider plus a row of seed markers. Init binds the bar to one
 * game's Scoring and SeedScoring, sizes the slider, builds the markers and only then subscribes.
 * From there score changes move the slider and seed changes reveal markers. The seeds list links
 * the two halves: the marker for the n-th seed of the day is looked up at index n - 1. Init may
 * run again for another game, since it first drops the old subscriptions and markers.
 */
using System.Numerics;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Templates;
using Quillmoor.Engine.UI;
using Quillmoor.GameManagement;

namespace Quillmoor.Seeds;

/// <summary>
/// The seed bar of the game screen: fills with the day's points and carries one marker per
/// seed of the day's allowance, each where the points reach one more seed.
/// </summary>
public sealed class SeedsSlider : Component
{
    public Slider? slider { get; set; }

    public ObjectTemplate? smallSeedTemplate { get; set; }

    public ObjectTemplate? bigSeedTemplate { get; set; }

    public RectTransform? seedsParent { get; set; }

    public SeedScoring? seedScoring { get; private set; }

    public Scoring? scoring { get; private set; }

    public SeedType seedType { get; private set; }

    public List<Seed> seeds { get; } = [];

    public SeedManager? seedManager { get; private set; }

    public void Init(Scoring gameScoring, SeedScoring gameSeedScoring, ZumiConfig zumi)
    {
        // Must run before the fields below are replaced, because it detaches the handlers through
        // the old references.
        Unsubscribe();
        scoring = gameScoring;
        seedScoring = gameSeedScoring;
        seedType = zumi.seedType;
        if (slider is not null)
        {
            // The full bar is the whole day's allowance in points: 3 seeds at 50 points each give
            // 150.
            slider.MaxValue = zumi.seedsPerDay * zumi.pointsPerSeed;
            slider.SetValueWithoutNotify(gameScoring.dailyScore);
        }

        seedManager ??= DependencyManager.Require<SeedManager>();
        CreateSeeds(zumi.seedsPerDay, seedManager.GetSeed(zumi));
        gameSeedScoring.SeedsGained += OnSeedsGained;
        gameScoring.ScoreChanged += OnScoreChanged;
    }

    /// <summary>
    /// The argument is ignored because the bar spans the day, so it follows dailyScore instead.
    /// </summary>
    public void OnScoreChanged(int points) => slider?.SetValueWithoutNotify(scoring?.dailyScore ?? 0);

    public void OnSeedsGained()
    {
        if (seedScoring is null)
        {
            return;
        }

        // Saved 2 plus current 1 gives 3, which shows seeds[2]. The count is not capped during a
        // game, so a total beyond the last marker is ignored, as is one below 1.
        var n = seedScoring.savedSeeds + seedScoring.currentSeeds;
        if (n >= 1 && n <= seeds.Count)
        {
            seeds[n - 1].Show();
        }
    }

    protected override void OnCreate() => seedManager = DependencyManager.Get<SeedManager>();

    protected override void OnDestroy() => Unsubscribe();

    private void CreateSeeds(int count, int current)
    {
        ClearSeeds();
        var width = TrackWidth();
        for (var i = 1; i <= count; i++)
        {
            var template = i == count ? bigSeedTemplate : smallSeedTemplate;
            if (template is null)
            {
                continue;
            }

            var marker = template.Copy(Host, seedsParent?.Transform ?? Transform);
            var seed = marker.GetComponent<Seed>() ?? marker.AddComponent<Seed>();
            seed.Init(i <= current, seedType);
            if (marker.GetComponent<RectTransform>() is { } rect)
            {
                // Marker i sits at i shares of the width: 300 wide with 3 seeds gives 100, 200 and
                // 300, so the last one, made from the big template, ends the bar. A count of zero
                // never gets here, so the division holds.
                rect.AnchoredPosition = new Vector2(width / count * i, 0);
            }

            seeds.Add(seed);
        }
    }

    /// <summary>The bar's width; before the first layout pass its rectangle is still empty, so its set size stands in.</summary>
    private float TrackWidth()
    {
        var rect = slider?.GetComponent<RectTransform>();
        if (rect is null)
        {
            return 0f;
        }

        return rect.Rect.Width > 0f ? rect.Rect.Width : rect.SizeDelta.X;
    }

    private void ClearSeeds()
    {
        // The list holds components, so the scene object of each is destroyed before the
        // references are dropped.
        foreach (var seed in seeds)
        {
            Host.Destroy(seed.SceneObject);
        }

        seeds.Clear();
    }

    private void Unsubscribe()
    {
        if (seedScoring is not null)
        {
            seedScoring.SeedsGained -= OnSeedsGained;
        }

        if (scoring is not null)
        {
            scoring.ScoreChanged -= OnScoreChanged;
        }
    }
}
