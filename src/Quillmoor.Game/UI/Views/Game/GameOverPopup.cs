/*
 * Shows the outcome of a game in labels and panels that are assigned to the popup beforehand. Init
 * fills them: it writes the score, sets the record badge, lets ShowCorrectPanel choose between the
 * seed panel and the daily-limit panel, and looks up the share controller. Replay and Share
 * forward to the objects that Init stored, so they do nothing until it has run.
 */
using System.Globalization;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;
using Quillmoor.GameManagement;
using Quillmoor.Media;
using Quillmoor.Seeds;

namespace Quillmoor.UI.Views;

/// <summary>The result of a game: the score, a new-record badge, the seeds earned or the daily-limit note, replay and share.</summary>
public sealed class GameOverPopup : ViewBehaviour
{
    public const string COLLECTED_SEEDS_VALUE = "x{0}";

    public Label? scoreLabel { get; set; }

    public SceneObject? newHighScorePanel { get; set; }

    public Label? scoreText { get; set; }

    public SceneObject? scorePanel { get; set; }

    public SceneObject? reachedDailyLimitPanel { get; set; }

    public GameManager? gameManager { get; private set; }

    public ShareController? shareController { get; private set; }

    /// <summary>The seed colours in <see cref="SeedType"/> order, for the seed pictures of both panels.</summary>
    public IReadOnlyList<Engine.Rendering.Color> seedColors { get; set; } = [];

    public void Init(Scoring scoring, SeedScoring seedScoring, GameManager manager)
    {
        gameManager = manager;
        if (scoreLabel is not null)
        {
            scoreLabel.Text = scoring.currentScore.ToString(CultureInfo.InvariantCulture);
        }

        newHighScorePanel?.SetActive(scoring.BeatHighScore());
        ShowCorrectPanel(seedScoring);
        shareController = DependencyManager.Require<ShareController>();
    }

    public void ShowCorrectPanel(SeedScoring seedScoring)
    {
        // A negative gain signals that the daily limit is reached. Zero is still a normal result
        // and shows as "x0", while -1 switches to the limit panel and leaves scoreText untouched.
        var limitReached = seedScoring.amountGained < 0;
        scorePanel?.SetActive(!limitReached);
        reachedDailyLimitPanel?.SetActive(limitReached);
        if (!limitReached && scoreText is not null)
        {
            scoreText.Text = string.Format(CultureInfo.InvariantCulture, COLLECTED_SEEDS_VALUE, seedScoring.amountGained);
        }

        // Each panel can hold a seed mark of its own, so the lookup starts from the panel just
        // switched on.
        var seedWidget = (limitReached ? reachedDailyLimitPanel : scorePanel)?.GetComponentInChildren<SeedEarnedMark>();
        seedWidget?.Show(seedScoring.seedType, seedColors);
    }

    public void Replay() => gameManager?.Replay();

    public void Share() => shareController?.ShareGamePost();
}
