/*
 * Checks that a drag turns into a spin that slows down over the following frames and raises its
 * end event once.
 */
using Quillmoor.Transforms;

namespace Quillmoor.Tests.Transforms;

public sealed class DragBehaviourTests : GameTestBase
{
    private readonly DragBehaviour drag;
    private int ends;

    public DragBehaviourTests()
    {
        drag = Host.CreateObject("Spinner").AddComponent<DragBehaviour>();
        drag.OnDragEnd.AddListener(() => ends++);
        Host.Step(Frame);
    }

    [Fact]
    public void A_drag_starts_a_decaying_spin_that_ends_with_exactly_one_drag_end()
    {
        drag.Drag(1f);
        // The spin is ten times the drag here: 1 gives 10, and 0.5 gives 5 in the test below.
        Assert.Equal(10f, drag.dragRotation);

        var previous = drag.dragRotation;
        Host.Step(Frame);
        Assert.InRange(drag.dragRotation, 0.1f, previous - 0.01f);
        Assert.NotEqual(0f, drag.Transform.LocalEulerAngles.Y);

        Host.StepFrames(600, Frame);

        Assert.Equal(1, ends);
        Assert.False(drag.isDragging);
    }

    [Fact]
    public void A_new_drag_during_a_spin_replaces_it()
    {
        drag.Drag(1f);
        Host.StepFrames(3, Frame);
        drag.Drag(0.5f);

        Assert.Equal(5f, drag.dragRotation);
        // The replaced spin must not raise an end event of its own.
        Assert.Equal(0, ends);
    }
}
