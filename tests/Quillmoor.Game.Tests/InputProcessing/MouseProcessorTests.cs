/*
 * Feeds a press, a held move and a release to a MouseProcessor over the test object and checks the
 * gestures the object records.
 */
using Quillmoor.Configs;
using Quillmoor.Engine.Input;
using Quillmoor.InputProcessing;
using static Quillmoor.Tests.InputProcessing.InputTestScene;

namespace Quillmoor.Tests.InputProcessing;

public sealed class MouseProcessorTests : GameTestBase
{
    [Fact]
    public void Press_and_release_on_the_object_tap_and_swipe_and_held_motion_drags()
    {
        var scene = new InputTestScene(Host);
        var processor = new MouseProcessor(Host);
        processor.Init(new DragConfig { clamp = 5f, sensitivity = 1f });

        void MouseFrame(bool held, float deltaX)
        {
            // Position and motion are set separately: the pointer stays on the object even when
            // deltaX reports movement.
            Host.Input.Next.MousePosition = Centre;
            Host.Input.Next.SetMouseButton(0, held);
            Host.Input.Next.MouseDeltaX = deltaX;
            // The step makes the queued input current, so it must come before ProcessInput.
            Host.Step(Frame);
            processor.ProcessInput();
        }

        MouseFrame(held: true, deltaX: 0f);
        MouseFrame(held: true, deltaX: 4f);
        MouseFrame(held: false, deltaX: 0f);

        // A motion of 4 is under the clamp of 5 and passes unchanged; the motionless first frame
        // gives no drag.
        Assert.Equal(["instant", "drag 4", "tap", "swipe 270 480"], scene.Recorder.Calls);
    }
}
