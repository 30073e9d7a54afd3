using Quillmoor.Configs;
using Quillmoor.GameManagement;
using Quillmoor.SkillManagement;

namespace Quillmoor.UI.Views;

/// <summary>
/// The screen of a running game as the lifecycle sees it: bound to one game, and the owner of
/// the tutorial popup, during which swipes are ignored.
/// </summary>
public sealed class GameScreen : ViewBehaviour
{
    /// <summary>The tutorial popup was closed.</summary>
    public event Action? HidTutorial;

    public GameManager? gameManager { get; private set; }

    public ZumiConfig? zumiConfig { get; private set; }

    public Skill? skill { get; private set; }

    public bool showingTutorial { get; private set; }

    public GameTimer? timer => gameManager?.gameTimer;

    public Scoring? scoring => gameManager?.scoring;

    public void Init(GameManager manager, ZumiConfig zumi, Skill gameSkill)
    {
        gameManager = manager;
        zumiConfig = zumi;
        skill = gameSkill;
    }

    public void ShowTutorial() => showingTutorial = true;

    public void HideTutorial()
    {
        showingTutorial = false;
        HidTutorial?.Invoke();
    }

    public void ShowTutorialAndPause()
    {
        gameManager?.PauseTime(true);
        ShowTutorial();
    }

    public void HideTutorialAndUnpause()
    {
        gameManager?.PauseTime(false);
        HideTutorial();
    }
}
