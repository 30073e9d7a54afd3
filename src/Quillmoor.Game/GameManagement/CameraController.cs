using Quillmoor.Engine.Core;
using Quillmoor.ImageTargets;

namespace Quillmoor.GameManagement;

/// <summary>Brings the game camera in for a game, beside the AR camera.</summary>
public sealed class CameraController : Component, IGameBehaviour
{
    public SceneObject? gameCamera { get; set; }

    public SceneObject? ARCamera { get; set; }

    public void StartGame(ImageZumiLink zumiLink)
    {
        // The AR camera goes off and on again so it draws after the game camera has come in.
        ARCamera?.SetActive(false);
        gameCamera?.SetActive(true);
        ARCamera?.SetActive(true);
    }

    public void StopGame()
    {
    }

    protected override void OnStart()
    {
        gameCamera?.SetActive(false);
    }
}
