/*
 * Covers what the game knows of its Zumis: the catalogue read from the bundle, unlocks and high
 * scores stored per id, the built-in class table and the localized names. Tests that need a
 * catalogue write the bundle first and then call StartUp, which runs the game until loading has
 * finished; the others do without it. Progress goes through ZumisPreferences into stored keys such
 * as owl_Unlocked, and some checks read or set those keys directly.
 */
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.InputProcessing;
using Quillmoor.LocalizationManagement;
using Quillmoor.Seeds;
using Quillmoor.Tests.Backend;
using Quillmoor.Zumis;

namespace Quillmoor.Tests.Zumis;

public sealed class ZumiCatalogueTests : GameTestBase
{
    [Fact]
    public void The_catalogue_holds_the_bundles_records_once_per_id_with_the_later_record_in_the_first_place()
    {
        // Two records share the id owl. The later one, number 3, replaces the first but takes over
        // its place, so owl still precedes fox and the count is two, not three.
        Content.WriteBundle(BundleFixtures.WithZumis(
            BundleFixtures.Zumi("owl", 1), BundleFixtures.Zumi("fox", 2), BundleFixtures.Zumi("owl", 3)));
        StartUp();

        var all = DependencyManager.Require<ZumisConfigsCollection>().GetAllZumis();

        Assert.Equal(["owl", "fox"], all.Select(z => z.id));
        Assert.Equal(3, all[0].number);
        Assert.Equal((ZumiClass.City, SeedType.Blue, 3, 40, 1f), (all[0].zumiClass, all[0].seedType, all[0].seedsPerDay, all[0].pointsPerSeed, all[0].spawnTalkDelay));
        // GetAllZumis must hand out a list of its own: emptying this one leaves the next call's
        // list at two.
        all.Clear();
        Assert.Equal(2, DependencyManager.Require<ZumisConfigsCollection>().GetAllZumis().Count);
    }

    [Fact]
    public void Progress_is_kept_per_catalogue_id_and_bulk_changes_touch_only_the_catalogue()
    {
        Content.WriteBundle(BundleFixtures.WithZumis(BundleFixtures.Zumi("owl", 1), BundleFixtures.Zumi("fox", 2)));
        StartUp();
        var prefs = DependencyManager.Require<ZumisPreferences>();

        Assert.False(prefs.IsUnlocked("owl"));
        Assert.Equal(0, prefs.GetHighScore("owl"));

        // Scanning twice must leave the stored value at 1, because it is a flag and not a counter,
        // and a 2 would read as locked.
        prefs.OnZumiScanned(new ZumiConfig { id = "owl" });
        prefs.OnZumiScanned(new ZumiConfig { id = "owl" });
        // The id stranger is not in the catalogue. Single changes to it are stored all the same,
        // which lets the bulk calls below show that they pass it over.
        prefs.UnlockZumi("stranger");
        prefs.SaveHighScore("owl", 120);
        prefs.SaveHighScore("stranger", 99);
        Assert.Equal(1, PlayerPreferencesExtended.GetInt("owl_Unlocked"));
        Assert.True(prefs.IsUnlocked("owl"));
        Assert.False(prefs.IsUnlocked("fox"));

        prefs.UnlockAllZumis(true);
        Assert.True(prefs.IsUnlocked("fox"));
        // Passing false locks the catalogue's ids again, including owl, which a scan had unlocked.
        prefs.UnlockAllZumis(false);
        prefs.ClearHighScore();

        Assert.False(prefs.IsUnlocked("owl"));
        Assert.False(prefs.IsUnlocked("fox"));
        Assert.True(prefs.IsUnlocked("stranger"));
        // Clearing removes the key rather than storing a 0; the score then reads as 0 because
        // nothing is stored.
        Assert.False(PlayerPreferencesExtended.HasKey("owl_HighScore"));
        Assert.Equal(0, prefs.GetHighScore("owl"));
        Assert.Equal(99, prefs.GetHighScore("stranger"));
    }

    [Fact]
    public void A_stored_unlock_other_than_one_reads_as_locked()
    {
        // No bundle is written and StartUp is not called, so the answer must come from the stored
        // value without a loaded catalogue.
        var prefs = DependencyManager.Require<ZumisPreferences>();
        PlayerPreferencesExtended.SetInt("owl_Unlocked", 2);

        Assert.False(prefs.IsUnlocked("owl"));
    }

    [Fact]
    public void The_built_in_class_table_has_a_row_per_class_and_no_row_gives_null()
    {
        var classes = DependencyManager.Require<GameConfig>().zumiClassConfig;

        Assert.Equal(4, classes.classes.Count);
        Assert.Equal(0, classes.GetItem(ZumiClass.Forest)!.sortPriority);
        Assert.Equal("Classes:Air", classes.GetItem(ZumiClass.Air)!.name);
        // A table holding only Air has nothing for Water, and GetItem must answer null rather than
        // throw.
        Assert.Null(new ZumiClassConfig { classes = [new ZumiClassItem { zumiClass = ZumiClass.Air }] }.GetItem(ZumiClass.Water));
    }

    [Fact]
    public void Names_and_descriptions_follow_the_current_language_at_each_read()
    {
        // The lower-case fields hold text keys, and the capitalised properties look them up, so
        // one object serves both languages.
        var zumi = new ZumiConfig { name = "Zumis:OwlName", description = "Zumis:OwlDescription" };

        Localization.Set("en", new Dictionary<string, string> { ["Zumis:OwlName"] = "Owl", ["Zumis:OwlDescription"] = "Wise." });
        Assert.Equal(("Owl", "Wise."), (zumi.Name, zumi.Description));

        // This table lacks the description, so the key itself comes back and not the English text
        // set before.
        Localization.Set("ua", new Dictionary<string, string> { ["Zumis:OwlName"] = "Сова" });
        Assert.Equal(("Сова", "Zumis:OwlDescription"), (zumi.Name, zumi.Description));
    }

    private void StartUp()
    {
        Host.Scenes.LoadSceneImmediate(GameBootstrap.FIRST_SCENE);
        // Loading spreads over frames, so a test that read the catalogue without this wait could
        // find it unfilled.
        Frames.StepUntil(Host, () => DependencyManager.Require<BundlesManager>().FinishedLoading());
    }
}
