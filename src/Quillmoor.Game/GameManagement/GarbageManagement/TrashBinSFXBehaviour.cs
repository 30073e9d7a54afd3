/*
 * Answers hit, miss and swap by passing a clip from the garbage config to the sound controller,
 * and ignores the other bin events.
 */
using Quillmoor.Audio;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Core;

namespace Quillmoor.GameManagement.GarbageManagement;

/// <summary>The bin's hit, miss and swap sounds; the swap sound plays when the replacement is requested.</summary>
public sealed class TrashBinSFXBehaviour : Component, ITrashBinBehaviour
{
    private GameConfig? config;
    private SFXController? sfx;

    public GameConfig gameConfig => config ??= DependencyManager.Require<GameConfig>();

    /// <summary>
    /// Optional, unlike the config: while none is found the field stays null, so each sound looks
    /// it up again and stays silent until one appears.
    /// </summary>
    public SFXController? sfxController => sfx ??= DependencyManager.Get<SFXController>();

    public void OnCatch()
    {
    }

    public void OnHit() => Play(gameConfig.garbageConfig.onHitSFX);

    public void OnOneSpaceLeft()
    {
    }

    public void OnMiss() => Play(gameConfig.garbageConfig.onMissSFX);

    public void OnSwap() => Play(gameConfig.garbageConfig.trashBinDespawnSFX);

    public void OnShowHint()
    {
    }

    public void OnHideHint()
    {
    }

    private void Play(AudioClip? clip) => sfxController?.Play(clip);
}
