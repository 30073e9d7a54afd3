/*
 * Checks screen capture and camera feeds by stepping a headless host and looking at what has
 * arrived after each step. The screenshot test makes its request from a routine on Probe, so it
 * can tell when the request completes from when the waiting routine continues. The feed tests
 * count deliveries in CountingSink, whose switch decides whether a frame is wanted.
 */
using Quillmoor.Engine.Capture;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Waiting;

namespace Quillmoor.Engine.Tests.Capture;

public sealed class FrameCaptureTests : EngineTestBase
{
    [Fact]
    public void A_screenshot_asked_for_in_a_step_is_answered_at_its_end_with_a_picture_of_the_screen()
    {
        Host.CreateObject("camera").AddComponent<Camera>(c => c.BackgroundColor = Color.Red);
        ScreenCaptureRequest? request = null;
        var doneInStep = false;
        // Probe calls body when its routine starts, during the first step, and yields the returned
        // request. The request is done when that step returns, but resumed runs in the second
        // step, so doneInStep is still false in between.
        Host.CreateObject("asker").AddComponent<Probe>(p => p.body = () =>
        {
            request = Host.Capture.CaptureScreen();
            return request;
        }).resumed = () => doneInStep = request!.IsDone;

        Host.Step(Frame);
        Assert.True(request!.IsDone);
        Assert.False(doneInStep);
        Host.Step(Frame);

        Assert.True(doneInStep);
        Assert.Equal((Host.Screen.Width, Host.Screen.Height), (request.Picture!.Width, request.Picture.Height));
        Assert.Equal(Color.Red, request.Picture.GetPixel(3, 3));
    }

    [Fact]
    public void A_feed_reads_only_the_frames_its_sink_wants_and_costs_no_allocation_otherwise()
    {
        var camera = Host.CreateObject("camera").AddComponent<Camera>(c => c.BackgroundColor = Color.Green);
        var sink = new CountingSink();
        using var feed = Host.Capture.StartFeed(camera, 4, 2, sink);

        sink.wants = true;
        Host.StepFrames(3);
        Assert.Equal(3, sink.frames);
        Assert.Equal([0, 255, 0, 255], sink.first);

        sink.wants = false;
        // Ten unwanted frames run before the measurement, so that one-time allocations after the
        // switch don't count against the hundred measured ones.
        Host.StepFrames(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.StepFrames(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(3, sink.frames);

        // A disabled camera delivers nothing even when the sink wants frames, so the count stays
        // at 3.
        camera.Enabled = false;
        sink.wants = true;
        Host.StepFrames(2);
        Assert.Equal(3, sink.frames);
    }

    [Fact]
    public void A_disposed_feed_gets_no_more_frames()
    {
        var camera = Host.CreateObject("camera").AddComponent<Camera>();
        var sink = new CountingSink { wants = true };
        var feed = Host.Capture.StartFeed(camera, 2, 2, sink);
        Host.Step(Frame);

        feed.Dispose();
        Host.StepFrames(3);

        Assert.Equal(1, sink.frames);
        Assert.Equal(0, Host.Capture.FeedCount);
    }

    private sealed class CountingSink : ICameraFrameSink
    {
        public bool wants;
        public int frames;
        public byte[] first = [];

        public bool WantsFrame => wants;

        public void OnFrame(ReadOnlySpan<byte> rgba)
        {
            frames++;
            // A span can't be kept in a field, so the first pixel's four bytes are copied out. For
            // the green camera they are 0, 255, 0, 255.
            first = rgba[..4].ToArray();
        }
    }

    private sealed class Probe : Engine.Core.Component
    {
        public Func<IWaitable>? body;
        public Action? resumed;

        protected override void OnStart() => StartRoutine(Run());

        private System.Collections.IEnumerator Run()
        {
            yield return body!();
            resumed!();
        }
    }
}
