using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.Particles;

/// <summary>
/// A particle effect simulated on the CPU on game time: each cycle of <see cref="Duration"/>
/// seconds it emits at <see cref="ParticleEmission.RateOverTime"/> plus its bursts; each
/// particle flies from the <see cref="Shape"/> at its start speed, falls with gravity, fades
/// from <see cref="StartColor"/> to <see cref="EndColor"/> and dies after its lifetime. The
/// backend draws the live particles as camera-facing squares textured by the material.
/// Particles of an inactive effect are cleared.
/// </summary>
public sealed class ParticleEffect : Renderer
{
    private const float Gravity = 9.81f;

    private ParticlePool pool = new(1000);
    private ParticleRandom random = new(1);
    private uint randomSeed = 1;
    private float duration = 5f;
    private float emitted;
    private bool autoPlayPending;

    public int MaxParticles
    {
        get => pool.Capacity;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value != pool.Capacity)
            {
                pool = new ParticlePool(value);
            }
        }
    }

    /// <summary>Length of one emission cycle in seconds.</summary>
    public float Duration
    {
        get => duration;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(value, 0f);
            duration = value;
        }
    }

    public bool Looping { get; set; } = true;

    /// <summary>Play by itself each time it becomes active (from the next simulation step).</summary>
    public bool PlayOnStart { get; set; } = true;

    public ParticleRange StartLifetime { get; set; } = 5f;

    public ParticleRange StartSpeed { get; set; } = 5f;

    public ParticleRange StartSize { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>A particle's size at the end of its life, relative to its start size.</summary>
    public float EndSizeMultiplier { get; set; } = 1f;

    /// <summary>Multiplies Earth's gravity (9.81 down); 0 means particles fly straight.</summary>
    public float GravityModifier { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    public float ShapeRadius { get; set; } = 1f;

    /// <summary>The cone's spread from +Y, in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    public ParticleEmission Emission { get; } = new();

    /// <summary>Applied once when the effect has finished: not emitting and no particle left.</summary>
    public ParticleStopAction StopAction { get; set; }

    /// <summary>Setting the seed restarts the random sequence, so the same settings replay the same particles.</summary>
    public uint RandomSeed
    {
        get => randomSeed;
        set
        {
            randomSeed = value;
            random = new ParticleRandom(value);
        }
    }

    /// <summary>The picture of each particle: the main texture of this effect's own material.</summary>
    public Texture? Texture
    {
        get => SharedMaterial?.MainTexture;
        set => Material.MainTexture = value;
    }

    public bool IsEmitting { get; private set; }

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsAlive => IsEmitting || pool.Count > 0;

    public int ParticleCount => pool.Count;

    /// <summary>Seconds into the current cycle.</summary>
    public float PlaybackTime { get; private set; }

    /// <summary>Live particle positions (local or world, per <see cref="SimulationSpace"/>).</summary>
    public ReadOnlySpan<Vector3> Positions => pool.Positions;

    public ReadOnlySpan<Vector3> Velocities => pool.Velocities;

    /// <summary>Live particle sizes: the side of each square in world units.</summary>
    public ReadOnlySpan<float> Sizes => pool.Sizes;

    public ReadOnlySpan<Color> Colors => pool.Colors;

    /// <summary>Starts emitting from the beginning of a cycle, unless already emitting.</summary>
    public void Play(bool withChildren = true)
    {
        autoPlayPending = false;
        if (!IsEmitting)
        {
            IsEmitting = true;
            PlaybackTime = 0f;
            emitted = 0f;
        }

        if (withChildren)
        {
            ForEachChildEffect(Transform, static e => e.Play());
        }
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        autoPlayPending = false;
        IsEmitting = false;
        if (clear)
        {
            pool.Clear();
        }

        if (withChildren)
        {
            ForEachChildEffect(Transform, clear ? static e => e.Stop(true, true) : static e => e.Stop());
        }
    }

    /// <summary>Removes every live particle; emission goes on if playing.</summary>
    public void Clear(bool withChildren = true)
    {
        pool.Clear();
        if (withChildren)
        {
            ForEachChildEffect(Transform, static e => e.Clear());
        }
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not (as many as fit).</summary>
    public void Emit(int count)
    {
        var toWorld = SimulationSpace == ParticleSimulationSpace.World ? Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        for (var i = 0; i < count; i++)
        {
            var (position, direction) = ParticleShapeSampler.Sample(Shape, ShapeRadius, ShapeAngle, ref random);
            var velocity = direction * random.Range(StartSpeed);
            if (SimulationSpace == ParticleSimulationSpace.World)
            {
                position = Vector3.Transform(position, toWorld);
                velocity = Transform.TransformDirection(velocity);
            }

            var lifetime = random.Range(StartLifetime);
            var size = random.Range(StartSize);
            if (lifetime > 0f && !pool.Add(position, velocity, size, lifetime, StartColor))
            {
                return;
            }
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        autoPlayPending = PlayOnStart;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsEmitting = false;
        autoPlayPending = false;
        pool.Clear();
    }

    protected override Material CreateDefaultMaterial() => new(Material.UnlitShader, "Particle");

    internal override void Register(RenderRegistry registry) => registry.Add(registry.ParticleEffectList, this);

    internal override void Unregister(RenderRegistry registry) => registry.ParticleEffectList.Remove(this);

    /// <summary>One step of <paramref name="dt"/> game seconds; nothing moves while time stands still.</summary>
    internal void Simulate(float dt)
    {
        if (autoPlayPending)
        {
            Play(withChildren: false);
        }

        if (dt <= 0f)
        {
            return;
        }

        var gravity = new Vector3(0f, -Gravity * GravityModifier, 0f);
        if (SimulationSpace == ParticleSimulationSpace.Local)
        {
            gravity = Transform.InverseTransformDirection(gravity);
        }

        var wasAlive = IsAlive;
        pool.Update(dt, gravity, StartColor, EndColor, EndSizeMultiplier);
        if (IsEmitting)
        {
            AdvanceEmission(dt);
        }

        if (wasAlive && !IsAlive)
        {
            Finish();
        }
    }

    private void Finish()
    {
        switch (StopAction)
        {
            case ParticleStopAction.Disable:
                SceneObject.SetActive(false);
                break;
            case ParticleStopAction.Destroy:
                Host.Destroy(SceneObject);
                break;
        }
    }

    private void AdvanceEmission(float dt)
    {
        var remaining = dt;
        while (remaining > 0f && IsEmitting)
        {
            var step = MathF.Min(remaining, duration - PlaybackTime);
            var from = PlaybackTime;
            var to = from + step;
            if (Emission.Enabled)
            {
                EmitBursts(from, to);
                emitted += Emission.RateOverTime * step;

                // Frame times summed in floats fall a hair short; without the slack a whole particle is lost.
                var whole = (int)(emitted + 1e-4f);
                emitted -= whole;
                Emit(whole);
            }

            remaining -= step;
            PlaybackTime = to;
            if (PlaybackTime >= duration)
            {
                PlaybackTime = 0f;
                IsEmitting = Looping;
            }
        }
    }

    /// <summary>Bursts whose time lies in [from, to) of the current cycle.</summary>
    private void EmitBursts(float from, float to)
    {
        var bursts = Emission.Bursts;
        for (var i = 0; i < bursts.Count; i++)
        {
            if (bursts[i].Time >= from && bursts[i].Time < to)
            {
                Emit(bursts[i].Count);
            }
        }
    }

    private static void ForEachChildEffect(Transform parent, Action<ParticleEffect> action)
    {
        foreach (var child in parent.Children)
        {
            var effect = child.SceneObject.GetComponent<ParticleEffect>();
            if (effect is not null)
            {
                action(effect);
            }
            else
            {
                ForEachChildEffect(child, action);
            }
        }
    }
}
