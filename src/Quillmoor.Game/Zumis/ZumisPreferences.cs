using Quillmoor.Engine.Core;

namespace Quillmoor.Configs;

/// <summary>The player's progress per Zumi, kept in the preference store under the Zumi's id.</summary>
public sealed class ZumisPreferences : Component
{
    public const string UNLOCKED = "_Unlocked";
    public const string HIGH_SCORE = "_HighScore";

    public int GetHighScore(string id) => PlayerPreferencesExtended.GetInt(id + HIGH_SCORE);

    /// <summary>Writes the score as given; the caller decides whether it beats the stored one.</summary>
    public void SaveHighScore(string id, int highScore)
    {
        PlayerPreferencesExtended.SetInt(id + HIGH_SCORE, highScore);
        PlayerPreferencesExtended.Store();
    }
}
