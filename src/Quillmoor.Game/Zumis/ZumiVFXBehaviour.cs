/*
 * Instantiates the configured effect with this component's transform; Init must have stored the
 * config before OnSpawn runs, and a missing config or effect spawns nothing.
 */
using Quillmoor.Configs;
using Quillmoor.Engine.Core;
using Quillmoor.ImageTargets;

namespace Quillmoor.Zumis;

/// <summary>Plays the Zumi's appearance effect where it was placed.</summary>
public sealed class ZumiVFXBehaviour : Component, IZumiConfigUser, ISpawnableBehaviour
{
    public ZumiConfig? zumiConfig { get; private set; }

    public void Init(ZumiConfig config) => zumiConfig = config;

    public void OnSpawn()
    {
        if (zumiConfig?.spawnVFX is { } effect)
        {
            Host.Instantiate(effect, Transform);
        }
    }
}
