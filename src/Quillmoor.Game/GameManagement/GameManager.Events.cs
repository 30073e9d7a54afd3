using Quillmoor.Engine.Core;

namespace Quillmoor.GameManagement;

public sealed partial class GameManager
{
    static GameManager()
    {
        EngineStatics.RegisterReset(() =>
        {
            GameStarted = null;
            GameOver = null;
            GamePaused = null;
        });
    }

    /// <summary>A game has been set up; raised before the loading screen or the tutorial is answered.</summary>
    public static event Action? GameStarted;

    /// <summary>The clock ran out; raised after the participants stopped and the results were saved.</summary>
    public static event Action<GameResult>? GameOver;

    /// <summary>The tutorial popup paused (true) or resumed (false) the game.</summary>
    public static event Action<bool>? GamePaused;
}
