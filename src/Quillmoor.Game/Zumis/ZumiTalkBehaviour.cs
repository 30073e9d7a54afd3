using Quillmoor.Configs;
using Quillmoor.Engine.Core;
using Quillmoor.ImageTargets;

namespace Quillmoor.Zumis;

/// <summary>Has the Zumi say its line a moment after it was placed.</summary>
public sealed class ZumiTalkBehaviour : Component, IZumiConfigUser, ISpawnableBehaviour
{
    public ZumiConfig? zumiConfig { get; private set; }

    public ZumiSFXBehaviour? zumiSFXBehaviour { get; private set; }

    /// <summary>Seconds until the line; negative when none is pending.</summary>
    public float talkDelayTimer { get; private set; } = -1f;

    public void Init(ZumiConfig config)
    {
        zumiConfig = config;
        zumiSFXBehaviour = GetComponent<ZumiSFXBehaviour>();
    }

    public void OnSpawn() => talkDelayTimer = zumiConfig?.spawnTalkDelay ?? -1f;

    /// <summary>Says the line at once, without waiting.</summary>
    public void TalkNow() => zumiSFXBehaviour?.Talk();

    protected override void OnEnable() => talkDelayTimer = -1f;

    protected override void OnUpdate()
    {
        if (zumiConfig is null || talkDelayTimer < 0f)
        {
            return;
        }

        talkDelayTimer -= Time.DeltaTime;
        if (talkDelayTimer < 0f)
        {
            zumiSFXBehaviour?.Talk();
        }
    }
}
