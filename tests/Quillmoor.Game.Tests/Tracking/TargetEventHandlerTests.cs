/*
 * Checks how target status reports turn into found and lost events, and how the notification type
 * behind such events treats its listeners. A handler sits on the same object as its target and
 * raises an event when a status crosses the line drawn by its filter. It listens from its first
 * frame until it is destroyed, so tests step the host before reporting a status that should be
 * heard.
 */
using Quillmoor.Tests;
using Quillmoor.Tracking;

namespace Quillmoor.Game.Tests.Tracking;

public sealed class TargetEventHandlerTests : GameTestBase
{
    /// <summary>
    /// The filter sets the line. Under TrackedOnly, going from Tracked to Extended is a loss; under
    /// TrackedOrExtended the same change stays found. Limited then NoPose never reaches
    /// TrackedOnly, so neither event is raised.
    /// </summary>
    [Theory]
    [InlineData(TargetStatusFilter.TrackedOnly, TargetStatus.Tracked, TargetStatus.Extended, "found lost")]
    [InlineData(TargetStatusFilter.TrackedOnly, TargetStatus.Limited, TargetStatus.Tracked, "found")]
    [InlineData(TargetStatusFilter.TrackedOrExtended, TargetStatus.Tracked, TargetStatus.Extended, "found")]
    [InlineData(TargetStatusFilter.TrackedOrExtended, TargetStatus.Extended, TargetStatus.Limited, "found lost")]
    [InlineData(TargetStatusFilter.AnySeen, TargetStatus.Limited, TargetStatus.NoPose, "found lost")]
    [InlineData(TargetStatusFilter.TrackedOnly, TargetStatus.Limited, TargetStatus.NoPose, "")]
    public void Status_changes_become_found_and_lost_as_the_filter_counts_them(TargetStatusFilter filter, TargetStatus first, TargetStatus second, string expected)
    {
        var heard = new List<string>();
        var obj = Host.CreateObject("Card");
        var target = obj.AddComponent<CardTarget>();
        var handler = obj.AddComponent<TargetEventHandler>(h => h.statusFilter = filter);
        handler.OnTargetFound!.AddListener(() => heard.Add("found"));
        handler.OnTargetLost!.AddListener(() => heard.Add("lost"));
        Host.Step(Frame);

        target.ReportStatus(first);
        // The repeated report must not add a second "found", since the status has not changed.
        target.ReportStatus(first);
        target.ReportStatus(second);

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void A_handler_hears_nothing_before_its_first_frame_or_after_it_is_destroyed()
    {
        var heard = 0;
        var obj = Host.CreateObject("Card");
        var target = obj.AddComponent<CardTarget>();
        var handler = obj.AddComponent<TargetEventHandler>();
        handler.OnTargetFound!.AddListener(() => heard++);

        target.ReportStatus(TargetStatus.Tracked);
        // Back to NoPose before the first frame, so the handler has no tracked target to announce
        // when it starts listening.
        target.ReportStatus(TargetStatus.NoPose);
        Host.Step(Frame);
        Host.DestroyImmediate(handler);
        target.ReportStatus(TargetStatus.Tracked);

        Assert.Equal(0, heard);
    }

    [Fact]
    public void A_notification_calls_listeners_in_order_and_a_listener_removed_while_calling_is_still_called_this_time()
    {
        var calls = new List<int>();
        var notification = new TrackingNotification();
        // Kept in a variable because removal needs the same delegate that was added.
        Action second = () => calls.Add(2);
        notification.AddListener(() =>
        {
            calls.Add(1);
            notification.RemoveListener(second);
        });
        notification.AddListener(second);

        // The first call yields 1 and 2, although 2 is removed midway; the second call yields 1
        // alone.
        notification.Invoke();
        notification.Invoke();

        Assert.Equal([1, 2, 1], calls);
    }
}
