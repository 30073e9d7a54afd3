/*
 * Feeds raw input into Host.Input.Next between steps and checks what Host.Input reports once a
 * step has taken it over. Each test writes its changes first, steps the host, then reads the down,
 * held and up edges or the touch phase for that frame. Reading before the step would show the
 * previous frame's state.
 */
using System.Numerics;
using Quillmoor.Engine.Input;

namespace Quillmoor.Engine.Tests.Core;

public sealed class InputTests : EngineTestBase
{
    [Fact]
    public void Keys_report_down_held_and_up_on_the_right_frames()
    {
        var seen = new List<(bool Down, bool Held, bool Up)>();
        void Record() => seen.Add((Host.Input.GetKeyDown(Key.Space), Host.Input.GetKey(Key.Space), Host.Input.GetKeyUp(Key.Space)));

        Host.Input.Next.SetKey(Key.Space, true);
        Host.Step(Frame);
        Record();
        Host.Step(Frame);
        Record();
        Host.Input.Next.SetKey(Key.Space, false);
        Host.Step(Frame);
        Record();

        Assert.Equal([(true, true, false), (false, true, false), (false, false, true)], seen);
    }

    [Fact]
    public void A_tap_between_two_frames_reads_as_down_for_one_frame_then_up()
    {
        var seen = new List<(bool Down, bool Held, bool Up)>();
        // Press and release both arrive before the first step. The press is reported first and the
        // release is held over to the second frame, so a quick tap isn't lost.
        Host.Input.Next.PressKey(Key.Digit1);
        Host.Input.Next.SetKey(Key.Digit1, false);
        for (var i = 0; i < 3; i++)
        {
            Host.Step(Frame);
            seen.Add((Host.Input.GetKeyDown(Key.Digit1), Host.Input.GetKey(Key.Digit1), Host.Input.GetKeyUp(Key.Digit1)));
        }

        Assert.Equal([(true, true, false), (false, false, true), (false, false, false)], seen);
    }

    [Fact]
    public void A_key_released_and_pressed_again_between_frames_goes_down_again()
    {
        Host.Input.Next.SetKey(Key.Space, true);
        Host.Step(Frame);
        Host.Step(Frame);
        Assert.False(Host.Input.GetKeyDown(Key.Space));

        // The key is still held from before and no release was reported, yet PressKey alone must
        // produce a new down edge.
        Host.Input.Next.PressKey(Key.Space);
        Host.Step(Frame);

        Assert.True(Host.Input.GetKeyDown(Key.Space));
        Assert.True(Host.Input.GetKey(Key.Space));
    }

    [Fact]
    public void The_mouse_emulates_one_touch_through_its_phases()
    {
        var emulator = new MouseTouchEmulator();
        var phases = new List<TouchPhase>();
        // Four reports, one per frame: first contact, same place, moved 20 along X, then let go at
        // the same place.
        foreach (var (pos, held) in new[] { (new Vector2(10, 10), true), (new Vector2(10, 10), true), (new Vector2(30, 10), true), (new Vector2(30, 10), false) })
        {
            emulator.Report(Host.Input.Next, pos, held);
            Host.Step(Frame);
            phases.Add(Host.Input.GetTouch(0).Phase);
        }

        // The ended touch stays readable for its own frame; this further step, with no report,
        // removes it.
        Host.Step(Frame);

        Assert.Equal([TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended], phases);
        Assert.Equal(0, Host.Input.TouchCount);
    }
}
