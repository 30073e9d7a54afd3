/*
 * Sends scripted fingers through the game's own InputListener and checks what the object under the
 * camera is told. The object is chosen when a touch begins and remembered in the processor's
 * currentInteractable until the lift, so several tests check when that memory is kept or cleared.
 */
using System.Numerics;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Input;
using Quillmoor.InputProcessing;
using static Quillmoor.Tests.InputProcessing.InputTestScene;

namespace Quillmoor.Tests.InputProcessing;

public sealed class TouchProcessorTests : GameTestBase
{
    private readonly InputTestScene scene;
    private readonly InputListener listener;

    public TouchProcessorTests()
    {
        scene = new InputTestScene(Host);
        listener = DependencyManager.Require<InputListener>();
        // Runs one frame before any finger is reported, so that the scene and the listener are up.
        Host.Step(Frame);
    }

    private List<string> Calls => scene.Recorder.Calls;

    /// <summary>
    /// A travel of 1 still counts as a tap while 2 does not; the swipe is sent in both cases with
    /// the lift position.
    /// </summary>
    [Theory]
    [InlineData(1f, new[] { "instant", "tap", "swipe 271 480" })]
    [InlineData(2f, new[] { "instant", "swipe 272 480" })]
    public void A_lift_within_the_sensitivity_taps_and_any_lift_swipes(float travel, string[] expected)
    {
        var lift = Centre + new Vector2(travel, 0f);
        scene.Frame(Finger(Centre, TouchPhase.Began));
        scene.Frame(Finger(lift, TouchPhase.Ended));

        Assert.Equal(expected, Calls);
    }

    [Fact]
    public void A_second_finger_forgets_the_touch_so_the_later_lift_delivers_nothing()
    {
        scene.Frame(Finger(Centre, TouchPhase.Began));
        // Two fingers in one frame drop the remembered object, so the lift below has nothing to
        // tap or swipe.
        scene.Frame(Finger(Centre, TouchPhase.Stationary), Finger(Empty, TouchPhase.Began, id: 1));
        scene.Frame(Finger(Centre, TouchPhase.Ended));

        Assert.Equal(["instant"], Calls);
        Assert.Null(listener.processor!.currentInteractable);
    }

    [Fact]
    public void A_touch_that_starts_on_empty_space_and_ends_on_the_object_delivers_nothing()
    {
        scene.Frame(Finger(Empty, TouchPhase.Began));
        // The lift does not look for an object under the finger; only the beginning of the touch
        // does.
        scene.Frame(Finger(Centre, TouchPhase.Ended));

        Assert.Empty(Calls);
    }

    [Theory]
    [InlineData(5f, 1f, 3f, "drag 3")]
    [InlineData(5f, 1f, -10f, "drag -5")]
    [InlineData(5f, 1f, 1f, null)]
    [InlineData(1f, 1f, 10f, null)]
    public void Drags_are_clamped_and_need_more_than_the_dead_zone(float clamp, float sensitivity, float deltaX, string? expected)
    {
        // Clamping comes before the dead zone. With clamp 5, -10 becomes -5 and passes; with clamp
        // 1, 10 becomes 1, which is not more than the sensitivity of 1, so nothing is sent.
        listener.processor!.Init(new DragConfig { clamp = clamp, sensitivity = sensitivity });
        scene.Frame(Finger(Centre, TouchPhase.Moved, deltaX));

        Assert.Equal(expected is null ? [] : [expected], Calls);
    }

    [Fact]
    public void A_disabled_listener_reads_nothing_and_keeps_the_pending_object_until_an_enabled_frame_clears_it()
    {
        scene.Frame(Finger(Centre, TouchPhase.Began));
        listener.Enabled = false;
        scene.Frame(Finger(Centre, TouchPhase.Ended));
        // The lift went unread while the listener was off, so the object from the first touch is
        // still held.
        Assert.NotNull(listener.processor!.currentInteractable);

        listener.Enabled = true;
        // An enabled frame without touches clears the held object, which is why the lift after it
        // delivers nothing.
        scene.Frame();
        scene.Frame(Finger(Centre, TouchPhase.Ended));

        Assert.Equal(["instant"], Calls);
    }
}
