/*
 * Samples three curves over elapsed time to set the local scale until the configured duration has
 * passed. Play rewinds the clock and OnUpdate advances it; finishing or Stop clears both the
 * playing and inverse flags.
 */
using System.Numerics;
using Quillmoor.Pooling;

namespace Quillmoor.Transforms;

/// <summary>Plays a scale animation forward (grow in) or inverse (shrink away) along its curves.</summary>
public sealed class TransformScaleProvider : TransformBehaviour, IPoolable
{
    public TransformScaleConfig scaleConfig { get; private set; } = new();

    public float elapsedTime { get; private set; }

    public Vector3 localScale { get; private set; }

    public bool isPlaying { get; private set; }

    public bool inverse { get; set; }

    /// <summary>
    /// Finishing rewinds the clock, so with a positive duration this reads false again once the
    /// animation has ended.
    /// </summary>
    public bool isCompleted => elapsedTime >= scaleConfig.scale.time;

    public void Init(TransformScaleConfig config) => scaleConfig = config;

    public override void Play()
    {
        isPlaying = true;
        elapsedTime = 0f;
        // A zero step applies the starting scale immediately instead of leaving the old one until
        // the next update.
        UpdateScale(0f);
    }

    public void PlayInverse()
    {
        inverse = true;
        Play();
    }

    /// <summary>Stops where it is: the object keeps its current scale.</summary>
    public void Stop()
    {
        isPlaying = false;
        inverse = false;
        elapsedTime = 0f;
    }

    public void OnSpawned()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    public void OnDespawned()
    {
        if (isPoolable)
        {
            Stop();
        }
    }

    protected override void OnUpdate() => UpdateScale(Time.DeltaTime);

    private void UpdateScale(float dt)
    {
        if (!isPlaying)
        {
            return;
        }

        var scale = scaleConfig.scale;
        elapsedTime += dt;
        var t = elapsedTime / scale.time;
        if (inverse)
        {
            // With a duration of 2, 0.5 s elapsed gives 0.25 forward and 0.75 inverse.
            t = 1f - t;
        }

        localScale = new Vector3(scale.xAxis.Evaluate(t), scale.yAxis.Evaluate(t), scale.zAxis.Evaluate(t)) * scale.scaleMultiplier;
        Transform.LocalScale = localScale;
        if (isCompleted)
        {
            isPlaying = false;
            // Inverse lasts for one run, so the next plain Play grows again.
            inverse = false;
            elapsedTime = 0f;
        }
    }
}
