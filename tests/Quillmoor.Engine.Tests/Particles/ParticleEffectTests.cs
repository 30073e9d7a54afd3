/*
 * Checks particle effects by stepping the host at 60 frames per second and comparing particle
 * counts and state with values worked out from rates, durations and lifetimes. The tests build
 * effects mostly through the Effect helper, which sets quiet defaults before each test's own
 * settings. Time comes solely from the steps and the host's time scale, so the expected counts are
 * exact.
 */
using System.Numerics;
using Quillmoor.Engine.Particles;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.Tests.Particles;

public sealed class ParticleEffectTests : EngineTestBase
{
    /// <summary>
    /// Sets no rate emission, a 100 s lifetime and room for 500 particles, then applies setup,
    /// which may override all three. Unless a test shortens the lifetime or lowers the cap, nothing
    /// dies during it, so ParticleCount equals the number emitted so far.
    /// </summary>
    private ParticleEffect Effect(Action<ParticleEffect> setup, string name = "effect")
    {
        return Host.CreateObject(name).AddComponent<ParticleEffect>(e =>
        {
            e.Emission.RateOverTime = 0;
            e.StartLifetime = 100;
            e.MaxParticles = 500;
            setup(e);
        });
    }

    /// <summary>
    /// A burst at 0 fires at 0, 1 and 2 s: 3 x 30 = 90. One at 0.5 fires at 0.5 and 1.5 s, and one
    /// at 0.99 at 0.99 and 1.99 s, so twice each. A time of 1.5 lies beyond the one-second cycle
    /// and never fires.
    /// </summary>
    public static TheoryData<float, int, int> BurstCases => new()
    {
        // burst time, particles per burst, expected after 140 frames (2.33 s) of 1 s looping cycles
        { 0f, 30, 90 },
        { 0.5f, 10, 20 },
        { 0.99f, 7, 14 },
        { 1.5f, 10, 0 },
    };

    [Theory]
    [MemberData(nameof(BurstCases))]
    public void Bursts_fire_once_in_each_cycle(float time, int count, int expected)
    {
        var effect = Effect(e =>
        {
            e.Duration = 1;
            e.Emission.Bursts.Add(new ParticleBurst(time, count));
        });

        Host.StepFrames(140);

        Assert.Equal(expected, effect.ParticleCount);
    }

    /// <summary>
    /// Sixty frames are one second of real time; at 30 per second, scales of 1, 0.5 and 0 give 30,
    /// 15 and 0 particles.
    /// </summary>
    public static TheoryData<float, int> RateCases => new()
    {
        { 1f, 30 },
        { 0.5f, 15 },
        { 0f, 0 },
    };

    [Theory]
    [MemberData(nameof(RateCases))]
    public void Rate_emission_follows_game_time(float timeScale, int expected)
    {
        Host.Time.TimeScale = timeScale;
        var effect = Effect(e =>
        {
            e.Duration = 10;
            e.Emission.RateOverTime = 30;
        });

        Host.StepFrames(60);

        Assert.Equal(expected, effect.ParticleCount);
    }

    [Fact]
    public void Stop_lets_live_particles_finish_and_reaches_children()
    {
        var effect = Effect(e =>
        {
            e.StartLifetime = 1;
            e.Emission.RateOverTime = 60;
        });
        // Built without the helper, so apart from its rate this child keeps the component's own
        // defaults.
        var child = Host.CreateObject("child", effect.Transform).AddComponent<ParticleEffect>(e => e.Emission.RateOverTime = 60);
        Host.StepFrames(30);
        var alive = effect.ParticleCount;
        // Kept to show that live particles still move after Stop, and that it isn't just the count
        // that stays.
        var before = effect.Positions[0];

        effect.Stop();
        Host.Step(Frame);

        Assert.False(effect.IsEmitting);
        Assert.False(child.IsEmitting);
        Assert.True(effect.IsAlive);
        Assert.Equal(alive, effect.ParticleCount);
        Assert.NotEqual(before, effect.Positions[0]);

        // 61 frames exceed the one-second lifetime, so even the youngest particle is gone.
        Host.StepFrames(61);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void Stop_without_children_or_with_clear_does_what_it_says()
    {
        var effect = Effect(e => e.Emission.RateOverTime = 60);
        var child = Host.CreateObject("child", effect.Transform).AddComponent<ParticleEffect>(e => e.Emission.RateOverTime = 60);
        Host.StepFrames(10);

        // Clear removes the effect's own particles at once, without a step, while the child keeps
        // both its particles and its emission.
        effect.Stop(withChildren: false, clear: true);

        Assert.Equal(0, effect.ParticleCount);
        Assert.True(child.IsEmitting);
        Assert.True(child.ParticleCount > 0);
    }

    [Fact]
    public void Time_scale_zero_freezes_particles_where_they_are()
    {
        var effect = Effect(e =>
        {
            e.StartLifetime = 0.5f;
            e.GravityModifier = 1;
            e.Emission.RateOverTime = 20;
        });
        // 20 frames are 0.33 s, less than the 0.5 s lifetime, so the first particle is still alive
        // when positions are taken.
        Host.StepFrames(20);
        var positions = effect.Positions.ToArray();

        Host.Time.TimeScale = 0;
        // At normal speed these two seconds would outlast every particle, so equal positions prove
        // that ageing stops as well as movement.
        Host.StepFrames(120);

        Assert.Equal(positions, effect.Positions.ToArray());

        Host.Time.TimeScale = 1;
        // After one more second of game time the frozen particles have expired, so the first old
        // position must be gone.
        Host.StepFrames(60);
        Assert.DoesNotContain(positions[0], effect.Positions.ToArray());
    }

    [Fact]
    public void One_shot_stops_emitting_after_its_duration()
    {
        var effect = Effect(e =>
        {
            e.Looping = false;
            e.Duration = 0.5f;
            e.StartLifetime = 1f;
            e.Emission.RateOverTime = 60;
        });

        // At 0.75 s emission has been over for 0.25 s: 0.5 s x 60 = 30 particles, the oldest still
        // below its lifetime of 1 s.
        Host.StepFrames(45);
        Assert.False(effect.IsEmitting);
        Assert.True(effect.IsAlive);
        Assert.Equal(30, effect.ParticleCount);

        // This reaches 1.75 s; the last particles were born by 0.5 s and died by 1.5 s.
        Host.StepFrames(60);
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void Particles_age_fall_recolour_and_grow_over_their_life()
    {
        var effect = Effect(e =>
        {
            e.Shape = ParticleShape.Point;
            e.StartSpeed = 0;
            e.StartSize = 2;
            e.EndSizeMultiplier = 0.5f;
            e.StartLifetime = 2;
            e.GravityModifier = 1;
            e.StartColor = Color.White;
            e.EndColor = Color.Clear;
            e.Emission.Bursts.Add(new ParticleBurst(0, 1));
        });

        // The particle appears in the first step and ages through the next 60, so it is one second
        // old, half its life. Gravity has brought it to -9.81, its size is halfway from 2 to 2 x
        // 0.5 = 1, and its alpha halfway from 1 to 0.
        Host.StepFrames(61);

        Assert.Equal(1, effect.ParticleCount);
        Assert.Equal(-9.81f, effect.Velocities[0].Y, 2);
        Assert.Equal(1.5f, effect.Sizes[0], 2);
        Assert.Equal(0.5f, effect.Colors[0].A, 2);
    }

    [Fact]
    public void Pool_caps_the_live_particles()
    {
        var effect = Effect(e =>
        {
            e.MaxParticles = 20;
            // The burst asks for 50, but the cap of 20 wins and the surplus isn't emitted.
            e.Emission.Bursts.Add(new ParticleBurst(0, 50));
        });

        Host.Step(Frame);

        Assert.Equal(20, effect.ParticleCount);
    }

    [Fact]
    public void Same_seed_gives_the_same_particles()
    {
        void Setup(ParticleEffect e)
        {
            e.RandomSeed = 42;
            e.Shape = ParticleShape.Sphere;
            e.StartSpeed = new ParticleRange(1, 3);
            e.Emission.Bursts.Add(new ParticleBurst(0, 25));
        }

        var a = Effect(Setup, "a");
        var b = Effect(Setup, "b");
        var other = Effect(e =>
        {
            Setup(e);
            // Must follow Setup, which would otherwise put the seed back to 42.
            e.RandomSeed = 7;
        });
        Host.StepFrames(5);

        Assert.Equal(a.Positions.ToArray(), b.Positions.ToArray());
        Assert.NotEqual(a.Positions.ToArray(), other.Positions.ToArray());
    }

    [Fact]
    public void World_space_particles_stay_behind_when_the_effect_moves()
    {
        void Setup(ParticleEffect e)
        {
            e.Shape = ParticleShape.Point;
            e.StartSpeed = 0;
            e.Emission.Bursts.Add(new ParticleBurst(0, 1));
        }

        var local = Effect(Setup, "local");
        var world = Effect(e =>
        {
            Setup(e);
            e.SimulationSpace = ParticleSimulationSpace.World;
        }, "world");
        // Both effects are placed before the first step, so the burst happens at (1, 2, 3) and not
        // at the origin.
        local.Transform.Position = world.Transform.Position = new Vector3(1, 2, 3);
        Host.Step(Frame);

        local.Transform.Position = world.Transform.Position = new Vector3(-5, 0, 0);
        Host.Step(Frame);

        // Local positions are relative to the effect and stay zero wherever it goes; world
        // positions keep the place of birth.
        Assert.Equal(Vector3.Zero, local.Positions[0]);
        Assert.Equal(new Vector3(1, 2, 3), world.Positions[0]);
    }

    [Fact]
    public void Play_on_start_waits_for_activation_and_replays_from_scratch()
    {
        var manual = Effect(e =>
        {
            e.PlayOnStart = false;
            e.Emission.RateOverTime = 60;
        }, "manual");
        var auto = Effect(e => e.Emission.RateOverTime = 60, "auto");
        Host.StepFrames(10);

        Assert.False(manual.IsAlive);
        Assert.True(auto.IsEmitting);
        Assert.Equal(10, auto.ParticleCount);

        // Deactivation clears the particles at once, without a step. After reactivation the count
        // starts from zero, so three frames give 3 and not 13.
        auto.SceneObject.SetActive(false);
        Assert.Equal(0, auto.ParticleCount);
        auto.SceneObject.SetActive(true);
        Host.StepFrames(3);

        Assert.Equal(3, auto.ParticleCount);
        // An effect with PlayOnStart off has emitted nothing through all the earlier frames; it
        // starts counting from this call.
        manual.Play();
        Host.StepFrames(3);
        Assert.Equal(3, manual.ParticleCount);
    }

    /// <summary>
    /// Takes its cases from the enum itself, so a newly added value is tested too and meets the
    /// default arm of the switch below, which expects destruction.
    /// </summary>
    public static TheoryData<ParticleStopAction> StopActions => new(Enum.GetValues<ParticleStopAction>());

    [Theory]
    [MemberData(nameof(StopActions))]
    public void Finished_one_shot_applies_its_stop_action_once(ParticleStopAction action)
    {
        var parent = Effect(e =>
        {
            e.Looping = false;
            e.Duration = 0.1f;
            e.StartLifetime = 0.2f;
            e.StopAction = action;
            e.Emission.Bursts.Add(new ParticleBurst(0, 5));
        });
        // This child isn't a one-shot and is still running when the parent finishes, so it shows
        // whether the parent's action reaches it.
        var child = Host.CreateObject("child", parent.Transform).AddComponent<ParticleEffect>(e => e.StopAction = action);
        var sibling = Effect(e => e.Emission.RateOverTime = 60, "sibling");

        // Ten frames are 0.17 s, within the 0.2 s lifetime; after twenty, at 0.33 s, the burst has
        // died and the action has been applied.
        Host.StepFrames(10);
        Assert.True(parent.IsAlive);
        Host.StepFrames(10);

        // Existence is tested first, so ActiveInHierarchy is not read on a destroyed object.
        var state = (parent.SceneObject.Exists, parent.SceneObject.Exists && parent.SceneObject.ActiveInHierarchy);
        var expected = action switch
        {
            ParticleStopAction.None => (true, true),
            ParticleStopAction.Disable => (true, false),
            _ => (false, false),
        };
        Assert.Equal(expected, state);
        Assert.Equal(action == ParticleStopAction.None, child.IsEmitting);
        // Twenty frames at 60 per second: the sibling went on undisturbed by the parent's action.
        Assert.Equal(20, sibling.ParticleCount);
    }

    [Fact]
    public void Simulating_a_warm_effect_does_not_allocate()
    {
        Effect(e =>
        {
            e.StartLifetime = 0.5f;
            e.Emission.RateOverTime = 200;
            e.Emission.Bursts.Add(new ParticleBurst(0.2f, 20));
            e.Duration = 1;
        });
        // Two full cycles of emission, burst and expiry run first, so whatever the effect
        // allocates once is in place before measuring. The live count peaks near 200 x 0.5 + 20 =
        // 120, well below the cap of 500.
        Host.StepFrames(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.StepFrames(120);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
