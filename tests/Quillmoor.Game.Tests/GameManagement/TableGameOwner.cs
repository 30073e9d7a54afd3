using Quillmoor.Engine.Core;
using Quillmoor.GameManagement;
using Quillmoor.ImageTargets;

namespace Quillmoor.Tests.GameManagement;

/// <summary>
/// A plain owner of one game on the table: starts and stops every participant on its object and
/// holds the two flags the rules read, so table tests can set them directly.
/// </summary>
internal sealed class TableGameOwner : Component, IGameState
{
    private readonly List<IGameBehaviour> behaviours = [];

    public bool showingTutorial { get; set; }

    public bool gameFinished { get; set; }

    public bool isRunning { get; private set; }

    public void StartGame(ImageZumiLink zumiLink)
    {
        if (isRunning)
        {
            return;
        }

        gameFinished = false;
        isRunning = true;
        behaviours.Clear();
        SceneObject.GetComponents(behaviours);
        for (var i = 0; i < behaviours.Count; i++)
        {
            behaviours[i].StartGame(zumiLink);
        }
    }

    public void StopGame()
    {
        if (!isRunning)
        {
            return;
        }

        gameFinished = true;
        isRunning = false;
        for (var i = 0; i < behaviours.Count; i++)
        {
            behaviours[i].StopGame();
        }
    }
}
