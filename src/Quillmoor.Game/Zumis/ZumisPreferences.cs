using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.ImageTargets;

namespace Quillmoor.Configs;

/// <summary>
/// The player's progress per Zumi: unlocked or not, and the best score, kept in the preference
/// store under the Zumi's id followed by a suffix.
/// </summary>
public sealed class ZumisPreferences : Component
{
    public const string UNLOCKED = "_Unlocked";
    public const string HIGH_SCORE = "_HighScore";

    private ZumisConfigsCollection? _collection;

    /// <summary>The catalogue, asked for on first use: it can only be built once the bundle is open.</summary>
    public ZumisConfigsCollection collection =>
        _collection ??= DependencyManager.Get<ZumisConfigsCollection>() ?? new ZumisConfigsCollection([]);

    public void OnZumiScanned(ZumiConfig config) => UnlockZumi(config.id);

    protected override void OnEnable() => ImageTargetsSpawner.ZumiScanned += OnZumiScanned;

    protected override void OnDisable() => ImageTargetsSpawner.ZumiScanned -= OnZumiScanned;

    public void UnlockZumi(string id)
    {
        PlayerPreferencesExtended.SetBool(id + UNLOCKED, true);
        PlayerPreferencesExtended.Store();
    }

    /// <summary>Locks or unlocks exactly the catalogue's Zumis, with one flush for all.</summary>
    public void UnlockAllZumis(bool unlock)
    {
        foreach (var zumi in collection.GetAllZumis())
        {
            PlayerPreferencesExtended.SetBool(zumi.id + UNLOCKED, unlock);
        }

        PlayerPreferencesExtended.Store();
    }

    public bool IsUnlocked(string id) => PlayerPreferencesExtended.GetBool(id + UNLOCKED);

    public int GetHighScore(string id) => PlayerPreferencesExtended.GetInt(id + HIGH_SCORE);

    /// <summary>Writes the score as given; the caller decides whether it beats the stored one.</summary>
    public void SaveHighScore(string id, int highScore)
    {
        PlayerPreferencesExtended.SetInt(id + HIGH_SCORE, highScore);
        PlayerPreferencesExtended.Store();
    }

    /// <summary>Deletes the catalogue's high scores; they reach storage with the store's next flush.</summary>
    public void ClearHighScore()
    {
        foreach (var zumi in collection.GetAllZumis())
        {
            PlayerPreferencesExtended.DeleteKey(zumi.id + HIGH_SCORE);
        }
    }
}
