using Quillmoor.Audio;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Seeds;

namespace Quillmoor;

/// <summary>
/// The cheats behind the developer screen. The four game events have listeners only while a
/// game runs (its clock and its scoring), so raised outside a game they do nothing.
/// </summary>
public sealed class DevTool
{
    private SeedManager? _seedManager;
    private ZumisPreferences? _zumisPreferences;
    private MusicController? _musicController;

    public event Action<float>? GameTimeAdded;

    public event Action<float>? GameTimeSubtracted;

    public event Action<int>? GameScoreAdded;

    public event Action<int>? GameScoreSubstracted;

    public SeedManager seedManager => _seedManager ??= DependencyManager.Require<SeedManager>();

    public ZumisPreferences zumisPreferences => _zumisPreferences ??= DependencyManager.Require<ZumisPreferences>();

    public MusicController? musicController => _musicController ??= DependencyManager.Get<MusicController>();

    public void AddGameTime(float time) => GameTimeAdded?.Invoke(time);

    public void SubtractGameTime(float time) => GameTimeSubtracted?.Invoke(time);

    public void AddGameScore(int score) => GameScoreAdded?.Invoke(score);

    public void SubtractGameScore(int score) => GameScoreSubstracted?.Invoke(score);

    public void AddSeedsOfType(SeedType seedType, int amount) => seedManager.AddSeedsByType(seedType, amount);

    public void ClearHighScore() => zumisPreferences.ClearHighScore();

    public void UnlockAllZumis() => zumisPreferences.UnlockAllZumis(true);

    public void LockAllZumis() => zumisPreferences.UnlockAllZumis(false);

    public void ClearTotalSeedAmount() => seedManager.ClearTotalSeedAmount();

    public void ClearSeedsForZumi(string id) => seedManager.ClearSeedsForZumi(id);

    public void ClearSeedsForAllZumis() => seedManager.ClearSeedsForAllZumis();

    public void ClearPlantedSeeds() => seedManager.ClearPlantedSeeds();

    /// <summary>Forgets every stored preference, on disk too, as a fresh install would start, then plays the music as the defaults say.</summary>
    public void ClearAll()
    {
        PlayerPreferencesExtended.DeleteAll();
        PlayerPreferencesExtended.Store();
        musicController?.ResetMusic();
    }
}
