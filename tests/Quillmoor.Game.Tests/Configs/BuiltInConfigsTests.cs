/*
 * Loads the shipped configuration, skills, logos and pictures through a resource registry and
 * checks that they are complete and fit together. The constructor registers the configuration
 * files and captures the log, so a test can judge both the loaded record and the warnings or
 * errors raised on the way. Pictures and templates are registered only by the tests that need
 * them, which must happen before the configuration is loaded. The remaining tests use a temporary
 * folder with damaged files to show what survives a fault.
 */
using Quillmoor.Configs;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Templates;
using Quillmoor.GameManagement.GarbageManagement;
using Quillmoor.Seeds;

namespace Quillmoor.Game.Tests.Configs;

public sealed class BuiltInConfigsTests : IDisposable
{
    private readonly MemoryLogSink log = new();
    private readonly ResourceRegistry resources = new();

    /// <summary>
    /// xUnit creates a new instance for each test, so this and Dispose enclose every single one
    /// with a reset of the static engine state. The sink is added before registration, so that
    /// entries logged by registration are captured too.
    /// </summary>
    public BuiltInConfigsTests()
    {
        EngineStatics.ResetAll();
        Log.AddSink(log);
        BuiltInConfigs.Register(resources, ConfigFixture.ContentConfigs);
    }

    public void Dispose() => EngineStatics.ResetAll();

    [Fact]
    public void The_shipped_game_config_is_a_playable_sixty_second_game()
    {
        var config = resources.Load<GameConfig>(BuiltInConfigs.GAME_CONFIG_PATH)!;

        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Equal(60f, config.gameDuration);
        Assert.True(config.pointsPerHit > 0);
        Assert.NotEmpty(config.comboConfig.comboItems);
        // Both bounds of the angle are exclusive: 0 and 90 themselves fail.
        Assert.True(config.moveConfig.moveSpeed > 0 && config.moveConfig.firingAngle is > 0 and < 90);
        Assert.NotNull(config.totalSeedsConfig.dayProgressionCurve);
        // Parsing also fails the test when a date is missing or unreadable; equal dates fail
        // because the comparison is strict.
        Assert.True(DateTime.Parse(config.totalSeedsConfig.startDate!, System.Globalization.CultureInfo.InvariantCulture) <
            DateTime.Parse(config.totalSeedsConfig.endDate!, System.Globalization.CultureInfo.InvariantCulture));
        // A sequence comparison: the items must stand in the order of the enum values, with none
        // missing and none twice.
        Assert.Equal(Enum.GetValues<GarbageType>(), config.garbageConfig.garbageItems.Select(i => i.type));
        Assert.All(Enum.GetValues<GarbageType>(), t => Assert.NotEqual(TrashBinType.Universal, config.garbageConfig.GetTrashBinType(t)));
    }

    [Fact]
    public void Templates_named_by_the_configuration_are_resolved_through_the_registry()
    {
        var carrier = new ObjectTemplate("Carrier", _ => { });
        var apple = new ObjectTemplate("Apple", _ => { });
        // These names are added after the configuration itself was registered, but before it is
        // loaded, which is when they are looked up.
        resources.Register("Garbage/Carrier", () => carrier);
        resources.Register("Garbage/Organic/Apple", () => apple);

        var garbage = resources.Load<GameConfig>(BuiltInConfigs.GAME_CONFIG_PATH)!.garbageConfig;

        Assert.Same(carrier, garbage.garbageTemplate);
        // Exactly one entry is expected, so a null left in the list for an unresolved name would
        // fail here.
        Assert.Equal([apple], garbage.garbageItems.Single(i => i.type == GarbageType.Organic).garbage.templates);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message == "Resource 'TrashBins/Organic' not found.");
    }

    [Fact]
    public void The_shipped_skills_cover_every_effect_and_drag_and_logo_records_load()
    {
        var skills = resources.LoadAll<SkillConfig>(BuiltInConfigs.SKILLS_PATH);
        var drag = resources.Load<DragConfig>(BuiltInConfigs.DRAG_CONFIG_PATH)!;
        var logos = resources.Load<LocalizedLogoConfig>(BuiltInConfigs.LOCALIZED_LOGO_CONFIG_PATH)!;

        // Skills may share an effect, since duplicates are dropped, but an effect that no skill
        // has makes the sequences differ.
        Assert.Equal(Enum.GetValues<SkillEffectType>(), skills.SelectMany(s => s.effects).Distinct().Order());
        Assert.All(skills, s => Assert.True(s.points > 0 && s.duration > 0 && s.id.Length > 0));
        Assert.Equal(skills.Count, skills.Select(s => s.id).Distinct().Count());
        Assert.Equal(10f, drag.speed);
        Assert.Equal(["English", "Ukrainian"], logos.parameters.Select(p => p.language));
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void With_the_shipped_pictures_every_seed_colour_has_both_pictures_and_every_skill_its_icon()
    {
        // Has to precede the loads below; without it the picture names find nothing, as the test
        // for a missing seed picture shows.
        BuiltInPictures.Register(resources, BuiltInPictures.DefaultFolder);

        var seeds = resources.Load<GameConfig>(BuiltInConfigs.GAME_CONFIG_PATH)!.seedTypeConfig.seedTypes;
        var skills = resources.LoadAll<SkillConfig>(BuiltInConfigs.SKILLS_PATH);

        Assert.Equal(Enum.GetValues<SeedType>(), seeds.Select(s => s.seedType));
        var pictures = seeds.SelectMany(s => new[] { s.seedFill, s.seedEmpty }).ToList();
        // An unreadable picture loads as 1 by 1, so larger sizes prove that a real one was read.
        // The pattern also fails on null.
        Assert.All(pictures, p => Assert.True(p is { Width: > 1, Height: > 1 }));
        // No picture may serve twice, neither for two colours nor as both the filled and the empty
        // one.
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
        Assert.All(skills, s => Assert.NotNull(s.icon));
        Assert.DoesNotContain(log.Entries, e => e.Message.StartsWith("Resource 'UI/", StringComparison.Ordinal));
    }

    [Fact]
    public void A_seed_picture_that_was_not_shipped_is_a_warning_and_the_colour_keeps_its_row_without_it()
    {
        // Pictures are not registered in this test, so the name in the seed row cannot be
        // resolved.
        var green = resources.Load<GameConfig>(BuiltInConfigs.GAME_CONFIG_PATH)!.seedTypeConfig.GetSeedConfig(SeedType.Green);

        Assert.Null(green.seedFill);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message == "Resource 'UI/Seeds/Green' not found.");
    }

    [Fact]
    public void Shipped_pictures_are_named_by_their_path_and_a_broken_one_is_an_error_drawn_as_nothing()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, "UI", "Skills"));
        // Three bytes are too short even for the eight-byte PNG signature, so decoding is bound to
        // fail.
        File.WriteAllBytes(Path.Combine(folder.Path, "UI", "Skills", "Freeze.png"), [1, 2, 3]);
        BuiltInPictures.Register(resources, folder.Path);

        var picture = resources.Load<Texture2D>("UI/Skills/Freeze");

        Assert.Equal((1, 1), (picture!.Width, picture.Height));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Built-in picture 'UI/Skills/Freeze' could not be read", StringComparison.Ordinal));
    }

    [Fact]
    public void A_broken_built_in_file_is_an_error_and_the_record_keeps_what_was_applied()
    {
        using var folder = new TempFolder();
        // The first number is good and the second is a text. Reading therefore applies 45, stops
        // at the help timer, and leaves the later loading screen time at its default of 1.2.
        File.WriteAllText(folder.File("GameConfig.json"), """{"gameDuration": 45, "interactionHelpTimer": "five"}""");
        // A separate registry is used, because the shared one already has the shipped files under
        // the same paths.
        var registry = new ResourceRegistry();
        BuiltInConfigs.Register(registry, folder.Path);

        var config = registry.Load<GameConfig>(BuiltInConfigs.GAME_CONFIG_PATH)!;

        Assert.Equal(45f, config.gameDuration);
        Assert.Equal(1.2f, config.sceneLoadingScreenMinTime);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("interactionHelpTimer", StringComparison.Ordinal));
        // The folder holds no file for this record, yet loading it must still give an object.
        Assert.NotNull(registry.Load<DragConfig>(BuiltInConfigs.DRAG_CONFIG_PATH));
    }

    [Fact]
    public void Localized_logo_matches_the_language_exactly()
    {
        var english = new Engine.Rendering.Texture2D("UI/Logo/English", 1, 1);
        // The Ukrainian entry has no picture; the lookups below also get null for a name in other
        // letter case and for an unknown language.
        var logos = new LocalizedLogoConfig { parameters = [new("English", english), new("Ukrainian", null)] };

        Assert.Same(english, logos.GetLocalizedLogo("English"));
        Assert.Null(logos.GetLocalizedLogo("english"));
        Assert.Null(logos.GetLocalizedLogo("French"));
    }
}
