using Quillmoor.ImageTargets;

namespace Quillmoor.GameManagement;

/// <summary>A participant of a game on the game table; the lifecycle owner starts and stops them all.</summary>
public interface IGameBehaviour
{
    void StartGame(ImageZumiLink zumiLink);

    void StopGame();
}
