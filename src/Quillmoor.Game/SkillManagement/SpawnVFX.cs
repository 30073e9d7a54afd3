using Quillmoor.Configs;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Tools;
using Quillmoor.Transforms.TransformPoints;

namespace Quillmoor.SkillManagement;

/// <summary>The particle effects of an applying skill at named anchor points: kept ones on applying, passing ones on spawns.</summary>
public sealed class SpawnVFX : SpawnEventsEffect
{
    public List<SceneObject> effects { get; } = [];

    private SkillVFXConfig visuals => config!.SkillVFXConfig;

    public override void Apply()
    {
        SubscribeToSpawns();
        foreach (var vfx in visuals.OnSkillApply)
        {
            if (CreateVFX(vfx) is { } made)
            {
                effects.Add(made);
            }
        }
    }

    public override void Remove()
    {
        UnsubscribeFromSpawns();
        foreach (var effect in effects)
        {
            if (effect.Exists)
            {
                effect.Host.Destroy(effect);
            }
        }

        effects.Clear();
    }

    /// <summary>An instance of the effect under its anchor point, on the point's layer; null, with a warning, when the point is missing.</summary>
    public static SceneObject? CreateVFX(VFXConfig vfxConfig)
    {
        var point = TransformPointsLoader.GetGlobalPoint(vfxConfig.spawnPointName);
        if (point is null)
        {
            Log.Warning($"{vfxConfig.spawnPointName} doesn't exist");
            return null;
        }

        if (vfxConfig.effect is null)
        {
            return null;
        }

        var made = point.Host.Instantiate(vfxConfig.effect, point.Transform);
        GameTools.SetLayerRecursively(made, point.Layer);
        return made;
    }

    protected override void OnGarbageSpawned() => CreateAll(visuals.OnGarbageSpawned);

    protected override void OnTrashBinSpawned() => CreateAll(visuals.OnTrashBinSpawned);

    private static void CreateAll(List<VFXConfig> list)
    {
        foreach (var vfx in list)
        {
            CreateVFX(vfx);
        }
    }
}
