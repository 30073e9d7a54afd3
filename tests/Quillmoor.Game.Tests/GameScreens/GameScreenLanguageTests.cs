/*
 * Checks that texts on the game screen, in the share post and in the skill panel come out in the
 * chosen language. The tests set Language on the shared LocalizationController and read the
 * resulting label or post text. The first one also switches language while the screen is open, to
 * show that labels already on display are updated and the score is left alone.
 */
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.LocalizationManagement;
using Quillmoor.UI.Views;

namespace Quillmoor.Game.Tests.GameScreens;

public sealed class GameScreenLanguageTests : GameTableTestBase
{
    [Fact]
    public void The_fixed_texts_follow_the_language_and_the_numbers_stay()
    {
        DependencyManager.Require<LocalizationController>().Language = "Ukrainian";
        Table.StartAndPlay();
        Table.Hit();
        var screen = ScreenGame.Screen;
        // Picks out the labels that carry a LocalizedLabel and copies their texts into a list. The
        // copy does not follow later changes, so it is collected again after the switch to
        // English.
        var texts = screen.SceneObject.GetComponentsInChildren<LocalizedLabel>().Select(l => l.GetComponent<Label>()!.Text).ToList();

        Assert.Contains("Вийти", texts);
        Assert.Equal("10", screen.scoreLabel!.Text);

        DependencyManager.Require<LocalizationController>().Language = "English";
        Step();
        texts = screen.SceneObject.GetComponentsInChildren<LocalizedLabel>().Select(l => l.GetComponent<Label>()!.Text).ToList();
        Assert.Contains("Leave", texts);
        Assert.Equal("10", screen.scoreLabel.Text);
    }

    [Fact]
    public void The_share_post_is_in_the_players_language()
    {
        DependencyManager.Require<LocalizationController>().Language = "Ukrainian";
        DependencyManager.Require<GameConfig>().shareConfig.shareLink = "https://g.example/p";

        // The finished post is read back from lastPost, which holds the translated sentence with
        // the configured link at its end.
        DependencyManager.Require<Media.ShareController>().ShareGamePost();

        Assert.Equal("Я щойно сортував сміття зі своїм Зумі в Глімо! Зможеш побити мій рекорд? https://g.example/p", DependencyManager.Require<Media.ShareController>().lastPost);
    }

    [Fact]
    public void The_skill_panel_shows_the_skill_in_the_players_language()
    {
        DependencyManager.Require<LocalizationController>().Language = "Ukrainian";
        var root = Host.CreateObject("Skill panel");
        var panel = root.AddComponent<SkillInfoPanel>(p =>
        {
            p.nameLabel = Host.UI.CreateElement("Name", root.Transform).SceneObject.AddComponent<Label>();
            p.descriptionLabel = Host.UI.CreateElement("Description", root.Transform).SceneObject.AddComponent<Label>();
        });

        // The config carries text keys, not readable text, so the panel has to translate both. The
        // description is compared by its opening words, which leaves the rest free to be reworded.
        panel.Init(new SkillConfig { name = "skill_double_name", description = "skill_double_description" });

        Assert.Equal("Подвійна сила", panel.nameLabel!.Text);
        Assert.StartsWith("На кілька секунд", panel.descriptionLabel!.Text, StringComparison.Ordinal);
    }
}
