using Quillmoor.ARManagement;
using Quillmoor.GameManagement;
using Quillmoor.ImageTargets;
using Quillmoor.Tracking;

namespace Quillmoor.UI.Buttons;

/// <summary>
/// Starts a game with the Zumi of the card in view. It stays unclickable until a spawner and a
/// game manager are given and a card is found; the scan screen has its own start operation.
/// </summary>
public sealed class StartGameButton : BaseButton
{
    public ImageTargetsSpawner? targetsSpawner { get; private set; }

    public GameManager? gameManager { get; private set; }

    public CardTarget? currentTrackable { get; private set; }

    public override void Init()
    {
        base.Init();
        SetInteractable(false);
    }

    public void SetGame(ImageTargetsSpawner imageTargetsSpawner, GameManager manager)
    {
        Unsubscribe();
        targetsSpawner = imageTargetsSpawner;
        gameManager = manager;
        targetsSpawner.Found += OnFound;
        targetsSpawner.Lost += OnLost;
    }

    public override void OnClick()
    {
        if (currentTrackable is not null && targetsSpawner?.GetZumiLink(currentTrackable) is { } link)
        {
            gameManager?.StartGame(link);
        }

        ARManager.StopTracking();
    }

    protected override void OnDisable() => Unsubscribe();

    private void OnFound(CardTarget target)
    {
        currentTrackable = target;
        SetInteractable(true);
    }

    private void OnLost(CardTarget target)
    {
        currentTrackable = null;
        SetInteractable(false);
    }

    private void SetInteractable(bool interactable)
    {
        if (button is not null)
        {
            button.Interactable = interactable;
        }
    }

    private void Unsubscribe()
    {
        if (targetsSpawner is not null)
        {
            targetsSpawner.Found -= OnFound;
            targetsSpawner.Lost -= OnLost;
        }
    }
}
