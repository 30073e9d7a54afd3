namespace Quillmoor.GameManagement;

/// <summary>How a finished game compares with the Zumi's best.</summary>
public enum GameResult
{
    None = 0,
    BeatHighScore = 1,
}
