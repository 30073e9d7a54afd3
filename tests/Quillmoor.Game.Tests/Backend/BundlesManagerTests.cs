/*
 * Checks how the character bundle is fetched, retried after failures, cached and shown on screen.
 * Tests prepare a loopback server or a bundle file first, then call StartRecording, which loads
 * the first scene and notes each retry countdown with the popup on view. After that they step
 * frames until the manager has finished or a countdown is running. Failures are of two kinds,
 * server and network, each with its own popup, and only server errors lengthen the wait.
 */
using Quillmoor.Backend;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.UI;
using Quillmoor.UI;

namespace Quillmoor.Tests.Backend;

public sealed class BundlesManagerTests : GameTestBase
{
    private const string BundlePath = "/bundles/characters";

    [Fact]
    public void Server_errors_wait_five_then_ten_seconds_and_a_network_error_five_without_counting_as_a_server_error()
    {
        var good = BundleFixtures.WithZumis(BundleFixtures.Zumi("owl", 1));
        // The answers are served in order, one per request: two server errors, a dropped
        // connection, then the good bundle.
        using var server = new LoopbackServer(
            BundlePath,
            LoopbackServer.Status(500), LoopbackServer.Status(500), LoopbackServer.Drop(), LoopbackServer.Status(200, good));
        ContentHost.UseHost(server.BaseAddress.AbsoluteUri);
        var (manager, countdowns, popups) = StartRecording();

        // The three countdowns alone take 20 seconds of game time, hence the larger budget.
        Frames.StepUntil(Host, manager.FinishedLoading, budgetSeconds: 60);

        Assert.Equal([5f, 10f, 5f], countdowns);
        Assert.Equal(["BundlesDownloadErrorPopup", "BundlesDownloadErrorPopup", "NetworkConnectionErrorPopup"], popups);
        // The dropped connection is left out of this count, which is why its wait was 5 seconds
        // and not longer.
        Assert.Equal(2, manager.reconnectAttemptsCount);
        Assert.Equal(4, server.Requests);
        Assert.Equal("owl", Assert.Single(manager.GetZumiConfigs()).id);
        // Every error popup must be gone from the view list, not merely hidden behind another
        // view.
        Assert.DoesNotContain(DependencyManager.Require<ViewManager>().views, v => v.Name.EndsWith("ErrorPopup", StringComparison.Ordinal));
    }

    [Fact]
    public void The_countdown_runs_on_game_time_and_the_popup_counts_down_then_closes()
    {
        // With no bundle file the first attempt fails, which starts the 5-second countdown.
        File.Delete(Content.BundleFile);
        var (manager, _, _) = StartRecording();
        Frames.StepUntil(Host, () => manager.currentReconnectDelay > 0);
        var popup = DependencyManager.Require<ViewManager>().current!;
        var label = popup.GetComponent<BundlesErrorPopup>()!.countdownLabel!;
        var shown = new List<string>();

        // At time scale 0 frames still run but game time stands still, so the delay must not move
        // at all.
        Host.Time.TimeScale = 0;
        Host.StepFrames(120, Frame);
        Assert.Equal(5f, manager.currentReconnectDelay);
        Host.Time.TimeScale = 1;
        for (var i = 0; i < 310 && manager.currentReconnectDelay > 0; i++)
        {
            Host.Step(Frame);
            // The label is noted only when its text changes, so many frames shrink to one entry
            // per second shown.
            if (shown.Count == 0 || shown[^1] != label.Text)
            {
                shown.Add(label.Text);
            }
        }

        Assert.Equal(["5", "4", "3", "2", "1", "0"], shown);
        // The popup may be destroyed or just deactivated; either counts as closed.
        Assert.False(popup.Exists && popup.ActiveInHierarchy);
    }

    /// <summary>
    /// Halves go to the even neighbour, so 4.5 and 3.5 both show 4.
    /// </summary>
    [Theory]
    [InlineData(4.5f, 4)]
    [InlineData(3.5f, 4)]
    [InlineData(2.51f, 3)]
    [InlineData(0.49f, 0)]
    public void The_countdown_shows_the_nearest_whole_second_with_halves_to_even(float seconds, int shown)
    {
        Assert.Equal(shown, BundlesErrorPopup.WholeSeconds(seconds));
    }

    [Fact]
    public void A_truncated_bundle_counts_as_a_server_error_and_the_next_attempt_opens_the_repaired_one()
    {
        var good = BundleFixtures.WithZumis(BundleFixtures.Zumi("owl", 1));
        Content.WriteBundle(good[..(good.Length / 2)]);
        var (manager, countdowns, popups) = StartRecording();
        Frames.StepUntil(Host, () => manager.currentReconnectDelay > 0);

        // Replaced while the countdown runs, so the next attempt reads the complete bundle.
        Content.WriteBundle(good);
        Frames.StepUntil(Host, manager.FinishedLoading);

        Assert.Equal([5f], countdowns);
        Assert.Equal(["BundlesDownloadErrorPopup"], popups);
        Assert.Contains(LogSink.Entries, e => e.Message.StartsWith("The downloaded bundle could not be opened", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_start_of_the_same_build_opens_the_cached_bundle_with_the_server_gone()
    {
        var good = BundleFixtures.WithZumis(BundleFixtures.Zumi("owl", 1));
        using (var server = new LoopbackServer(BundlePath, LoopbackServer.Status(200, good)))
        {
            ContentHost.UseHost(server.BaseAddress.AbsoluteUri);
            var first = StartRecording().Manager;
            Frames.StepUntil(Host, first.FinishedLoading);
        }

        // The server is already disposed and the first manager released, so the second start has
        // only the cache on disk to draw on.
        DependencyManager.Release();
        var second = StartRecording().Manager;
        Host.Step(Frame);

        Assert.True(second.FinishedLoading());
        // No request object exists, so the bundle was opened without a download being tried.
        Assert.Null(second.www);
        Assert.Equal("owl", Assert.Single(second.GetZumiConfigs()).id);
        // The build number is part of the file name, so another build does not pick up this cached
        // bundle.
        Assert.True(File.Exists(Path.Combine(Content.CacheFolder, "bundles", $"characters-{ContentHostFixture.BUILD}.zip")));
    }

    [Fact]
    public void The_progress_bar_follows_the_current_download()
    {
        var manager = StartRecording().Manager;
        var screen = Host.CreateObject("BundlesScreen");
        var slider = screen.AddComponent<Slider>();
        screen.AddComponent<BundlesScreen>();

        Frames.StepUntil(Host, manager.FinishedLoading);
        // One more frame lets the screen copy the final progress to the slider.
        Host.Step(Frame);

        Assert.Equal(1f, slider.NormalizedValue);
    }

    /// <summary>
    /// Must run before any frame is stepped, or the first countdown could be missed.
    /// </summary>
    private (BundlesManager Manager, List<float> Countdowns, List<string> Popups) StartRecording()
    {
        Host.Scenes.LoadSceneImmediate(GameBootstrap.FIRST_SCENE);
        var manager = DependencyManager.Require<BundlesManager>();
        var viewManager = DependencyManager.Require<ViewManager>();
        var countdowns = new List<float>();
        var popups = new List<string>();
        var previous = 0f;
        manager.reconnectTimerChanged += seconds =>
        {
            // Only a rise from zero starts a new entry. Reports of 5, 4.9 ... 0, 10 therefore
            // record 5 and 10. The popup has to be on view by that first report, as its name is
            // read here.
            if (previous <= 0 && seconds > 0)
            {
                countdowns.Add(seconds);
                popups.Add(viewManager.current!.Name);
            }

            previous = seconds;
        };
        return (manager, countdowns, popups);
    }
}
