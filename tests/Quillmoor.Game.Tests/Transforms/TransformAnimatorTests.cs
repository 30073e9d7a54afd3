/*
 * Collects tests for small components that animate or adjust scene objects: scale and rotation
 * players, a screen scaler, a widget listener, a follower and a colour override. Each test builds
 * its own objects, steps the host by chosen amounts of time and reads the resulting transform,
 * event or material. Step sizes are picked so that their sums land exactly on a duration or delay.
 */
using System.Numerics;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Follow;
using Quillmoor.Tools;
using Quillmoor.Transforms;
using Quillmoor.UI;

namespace Quillmoor.Tests.Transforms;

public sealed class TransformAnimatorTests : GameTestBase
{
    /// <summary>
    /// A quarter of the half-second animations. It is exact in binary, so four steps add up to 0.5
    /// with no rounding error.
    /// </summary>
    private const float Quarter = 0.125f;

    [Fact]
    public void A_half_second_scale_reaches_its_multiplier_when_half_a_second_has_passed_and_stops()
    {
        var provider = Host.CreateObject("Pop").AddComponent<TransformScaleProvider>();
        provider.Init(new TransformScaleConfig { scale = new TransformScale { time = 0.5f, scaleMultiplier = 2f } });
        provider.Play();
        // Play applies the start of the curve at once, before a frame has run.
        Assert.Equal(Vector3.Zero, provider.Transform.LocalScale);

        for (var i = 0; i < 3; i++)
        {
            Host.Step(Quarter);
            Assert.True(provider.isPlaying);
        }

        // The fourth step reaches 0.5 s, so the animation must be at its end value and stopped in
        // this same frame, not one later.
        Host.Step(Quarter);
        Assert.Equal(new Vector3(2f), provider.Transform.LocalScale);
        Assert.False(provider.isPlaying);

        Host.Step(Quarter);
        Assert.Equal(new Vector3(2f), provider.Transform.LocalScale);
    }

    [Fact]
    public void An_inverse_play_runs_the_curves_backwards_and_clears_the_flag_when_done()
    {
        var provider = Host.CreateObject("Shrink").AddComponent<TransformScaleProvider>();
        provider.Init(new TransformScaleConfig { scale = new TransformScale { time = 0.5f, xAxis = AnimationCurve.Linear(0f, 1f, 1f, 3f) } });

        provider.PlayInverse();
        // The curve runs from 1 to 3, so playing it backwards starts at 3 straight away and comes
        // to rest at 1.
        Assert.Equal(3f, provider.Transform.LocalScale.X);
        Host.StepFrames(4, Quarter);

        Assert.Equal(1f, provider.Transform.LocalScale.X);
        Assert.False(provider.inverse);
    }

    [Fact]
    public void A_spin_with_a_delay_stands_still_for_the_delay_then_turns_at_its_speed()
    {
        var spinner = Host.CreateObject("Spinner").AddComponent<TransformRotationLoopProvider>(s =>
        {
            s.speed = 90f;
            // Turned off so that the spin starts from the delayed Play call alone.
            s.playOnAwake = false;
        });
        spinner.Play(2f);

        // Eight steps of 0.25 s use up exactly the 2 s delay, and the object must not have turned
        // yet.
        Host.StepFrames(8, 0.25f);
        Assert.Equal(Quaternion.Identity, spinner.Transform.LocalRotation);

        Host.StepFrames(5, 0.25f);
        Assert.True(spinner.isPlaying);
        // At 90 degrees a second a step turns 22.5 degrees. Four steps give 90, inside the range,
        // while five would give 112.5, so the step that ends the delay adds no turn.
        Assert.InRange(spinner.Transform.LocalEulerAngles.Y, 80f, 95f);
    }

    [Fact]
    public void A_random_rotation_stays_inside_its_ranges()
    {
        var provider = Host.CreateObject("Tilt").AddComponent<TransformRotationProvider>(p => p.rotationConfig = new TransformRotationConfig
        {
            rotation = new TransformRandomRotation { yAxis = new Vector2(30f, 60f) },
        });

        provider.Play();

        var angles = provider.Transform.LocalEulerAngles;
        Assert.InRange(angles.Y, 30f, 60f);
        // Angles wrap at 360, so a tiny negative tilt may read as 359.995; taking the smaller
        // distance turns that into 0.005.
        Assert.InRange(MathF.Min(angles.X, 360f - angles.X), 0f, 0.01f);
    }

    /// <summary>
    /// The width is 0.5625 of the height in the first case and 0.75 in the second, and the match
    /// flips from width (0) to height (1) between them.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f)]
    [InlineData(1536, 2048, 1f)]
    public void Tall_screens_match_the_width_and_squat_ones_the_height(int width, int height, float match)
    {
        Host.Screen.SetSize(width, height);
        var canvas = Host.CreateObject("Canvas");
        var scaler = canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<ScreenScaleAdjustor>();

        Host.Step(Frame);

        Assert.Equal(match, scaler.MatchWidthOrHeight);
    }

    [Fact]
    public void A_widget_that_stops_being_clickable_is_reported_once_on_the_next_frame()
    {
        var obj = Host.CreateObject("Button");
        var button = obj.AddComponent<Button>();
        var listener = obj.AddComponent<SelectableInteractableListener>();
        var seen = new List<bool>();
        listener.onInteractableChange.AddListener(seen.Add);
        Host.Step(Frame);

        button.Interactable = false;
        // The change is not reported inside the setter. The three frames that follow show that it
        // is reported once and not repeated.
        Assert.Empty(seen);
        Host.StepFrames(3, Frame);

        Assert.Equal([false], seen);
    }

    [Fact]
    public void A_follower_keeps_its_placement_relative_to_the_target()
    {
        var target = Host.CreateObject("Target");
        var follower = Host.CreateObject("Follower");
        follower.Transform.Position = new Vector3(0f, 1f, -2f);
        follower.AddComponent<FollowTarget>(f => f.target = target.Transform);
        // The target still stands unrotated at the origin in this first frame, so the offset to
        // keep is (0, 1, -2).
        Host.Step(Frame);

        target.Transform.Position = new Vector3(5f, 0f, 0f);
        target.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        Host.Step(Frame);

        // The quarter turn about Y carries the offset (0, 1, -2) to (-2, 1, 0), so the follower
        // should end near (3, 1, 0).
        var expected = target.Transform.TransformPoint(new Vector3(0f, 1f, -2f));
        Assert.True(Vector3.Distance(expected, follower.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void A_colour_override_changes_only_its_own_renderers_material_instance()
    {
        var shared = new Material();
        var obj = Host.CreateObject("Cube");
        var renderer = obj.AddComponent<MeshRenderer>(r => r.SharedMaterial = shared);
        obj.AddComponent<ColorMaterialOverride>(o =>
        {
            o.materialProperties = new MaterialOverride(Material.ColorName, playOnAwake: true);
            o.color = new Color(1f, 0f, 0f);
        });

        // No frame is stepped: with playOnAwake the colour is in place once the component has been
        // added.
        Assert.Equal(new Color(1f, 0f, 0f), renderer.Material.Color);
        Assert.NotEqual(new Color(1f, 0f, 0f), shared.Color);
    }
}
