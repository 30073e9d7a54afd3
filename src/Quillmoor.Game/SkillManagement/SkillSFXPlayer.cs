/*
 * Plays a configured clip at each moment between a skill's Apply and Remove. Init must run first,
 * since it supplies the config the clips are read from and the sound controller. Spawn events
 * arrive through the base class's subscriptions, while throws are subscribed to here.
 */
using Quillmoor.Audio;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Audio;
using Quillmoor.GameManagement;

namespace Quillmoor.SkillManagement;

/// <summary>The sounds of an applying skill: on applying, on each piece spawned or thrown and bin spawned, and on ending.</summary>
public sealed class SkillSFXPlayer : SpawnEventsEffect
{
    public SFXController? sfxController { get; private set; }

    private SkillSFXConfig sounds => config!.SkillSFXConfig;

    public override void Init(GameManager gameManager, SkillConfig config)
    {
        base.Init(gameManager, config);
        sfxController = DependencyManager.Get<SFXController>();
    }

    public override void Apply()
    {
        Play(sounds.OnSkillApply);
        SubscribeToSpawns();
        // A static event: without the matching Remove it would keep this object alive and playing
        // in later games.
        Game.GarbageThrown += OnGarbageThrown;
    }

    public override void Remove()
    {
        Play(sounds.OnSkillRemove);
        UnsubscribeFromSpawns();
        Game.GarbageThrown -= OnGarbageThrown;
    }

    protected override void OnGarbageSpawned() => Play(sounds.OnGarbageSpawned);

    protected override void OnTrashBinSpawned() => Play(sounds.OnTrashBinSpawned);

    private void OnGarbageThrown() => Play(sounds.OnGarbageThrown);

    private void Play(AudioClip? clip)
    {
        if (clip is not null)
        {
            sfxController?.Play(clip);
        }
    }
}
