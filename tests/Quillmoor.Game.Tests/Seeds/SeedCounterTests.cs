/*
 * Tests SeedCounter, the widget that shows held and planted seeds of one colour, against stored
 * player preferences. The constructor sets a planting maximum of 10 and pictures for Blue, then
 * each test builds a counter through the Counter helper. Tests that need stored seeds write them
 * before that call, because the helper steps the host and the counter reads its values as it
 * starts.
 */
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Particles;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.Seeds;

namespace Quillmoor.Game.Tests.Seeds;

public sealed class SeedCounterTests : StoredGameTestBase
{
    private readonly Texture2D fill = new("fill", 1, 1);

    public SeedCounterTests()
    {
        var config = DependencyManager.Require<GameConfig>();
        config.maxPlantedSeeds = 10;
        // Blue is the only colour with an entry, so the Red test also runs a counter that has no
        // pictures.
        config.seedTypeConfig.seedTypes = [new SeedTypeItem { seedType = SeedType.Blue, seedFill = fill, seedEmpty = new Texture2D("empty", 1, 1) }];
    }

    /// <summary>
    /// Builds a counter with its child elements wired by hand and returns it after one step, when
    /// its start has already run.
    /// </summary>
    private SeedCounter Counter(SeedType seedType)
    {
        var root = Host.CreateObject("Counter");
        var vfx = Host.CreateObject("VFX", root.Transform);
        // Kept from playing by itself, so particles appear only after a test calls Play.
        vfx.AddComponent<ParticleEffect>(p => p.PlayOnStart = false);
        var achieved = Host.CreateObject("Achieved", root.Transform);
        // Starts hidden, so an active mark later proves that the counter switched it on.
        achieved.SetActive(false);
        var counter = root.AddComponent<SeedCounter>(c =>
        {
            c.seedType = seedType;
            c.seedIcon = Host.UI.CreateElement("Icon", root.Transform).SceneObject.AddComponent<Image>();
            c.seedBorder = Host.UI.CreateElement("Border", root.Transform).SceneObject.AddComponent<Image>();
            c.seedNumberLabel = Host.UI.CreateElement("Number", root.Transform).SceneObject.AddComponent<Label>();
            c.seedsProgress = Host.UI.CreateElement("Progress", root.Transform).SceneObject.AddComponent<Image>();
            c.amountAchieved = achieved;
            c.seedVFX = vfx.AddComponent<SeedVFX>();
        });
        Step();
        return counter;
    }

    [Fact]
    public void On_start_the_counter_shows_its_colours_pictures_held_seeds_and_planting()
    {
        PlayerPreferencesExtended.SetInt("TotalSeeds_Blue", 7);
        PlayerPreferencesExtended.SetInt("PlantedSeeds_Blue", 4);

        var counter = Counter(SeedType.Blue);

        Assert.Same(fill, counter.seedIcon!.Texture);
        Assert.Same(fill, counter.seedVFX!.VFX!.Texture);
        Assert.Equal("7", counter.seedNumberLabel!.Text);
        // Four planted out of a maximum of ten fill 0.4 of the progress image.
        Assert.Equal(0.4f, counter.seedsProgress!.FillAmount, 5);
        Assert.False(counter.amountAchieved!.ActiveSelf);
    }

    [Fact]
    public void Rewinding_shows_the_counter_as_it_was_before_the_last_plantings()
    {
        PlayerPreferencesExtended.SetInt("TotalSeeds_Blue", 2);
        PlayerPreferencesExtended.SetInt("PlantedSeeds_Blue", 10);
        var counter = Counter(SeedType.Blue);

        // Takes back three plantings for display: held goes from 2 to 5 and planted from 10 to 7,
        // which is 0.7 of the maximum. Seven is below ten, so no achievement is reported.
        var reported = counter.UpdateAmounts(3);

        Assert.False(reported);
        Assert.Equal("5", counter.seedNumberLabel!.Text);
        Assert.Equal(0.7f, counter.seedsProgress!.FillAmount, 5);
    }

    [Fact]
    public void A_fully_planted_colour_reports_its_achievement_once()
    {
        var counter = Counter(SeedType.Red);
        Assert.False(counter.amountAchieved!.ActiveSelf);

        Assert.True(counter.SetPlantedAmount(10));
        // The mark is already showing, so nothing is reported again, and 12 of 10 still gives a
        // fill of 1.
        Assert.False(counter.SetPlantedAmount(12));
        Assert.True(counter.amountAchieved.ActiveSelf);
        Assert.Equal(1f, counter.seedsProgress!.FillAmount);
    }

    [Fact]
    public void A_colour_already_fully_planted_shows_its_mark_on_start_and_does_not_report_again()
    {
        PlayerPreferencesExtended.SetInt("PlantedSeeds_Blue", 10);

        var counter = Counter(SeedType.Blue);

        Assert.True(counter.amountAchieved!.ActiveSelf);
        // The mark was set on start from the stored 10, so reaching 10 again is not news.
        Assert.False(counter.SetPlantedAmount(10));
    }

    [Fact]
    public void Stopping_the_effect_lets_its_particles_finish()
    {
        var vfx = Counter(SeedType.Blue).seedVFX!;
        vfx.Play();
        Step(30);
        Assert.True(vfx.VFX!.ParticleCount > 0);

        vfx.Stop();
        Step();

        Assert.False(vfx.VFX.IsEmitting);
        // Stop ends emission only; particles already in flight live on.
        Assert.True(vfx.VFX.ParticleCount > 0);
    }
}
