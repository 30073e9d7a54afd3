/*
 * Tests the scan screen inside the running game, from the prompt for a card through the found
 * panel, the spoken line, the help prompt and photo mode to leaving the scene. The constructor
 * starts the game anew for each test through ScanSceneFixture, so every test begins on the scan
 * scene with no card in view. Breezle stands for a Zumi with a line and Puffwing for one without,
 * which lets tests reach the start button with no wait. Timed checks look shortly before and
 * shortly after the expected moment, because Show itself uses up some frames.
 */
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.UI;
using Quillmoor.LocalizationManagement;
using Quillmoor.Scenes;
using Quillmoor.Tests;
using Quillmoor.Tracking.Simulated;
using Quillmoor.UI;
using Quillmoor.UI.Views;
using Quillmoor.Zumis;

namespace Quillmoor.Game.Tests.ImageTargets;

public sealed class ScanScreenTests : GameTestBase
{
    private readonly ScanSceneFixture scan;

    public ScanScreenTests()
    {
        scan = new ScanSceneFixture(Host, Content);
    }

    [Fact]
    public void The_scene_loads_the_shipped_card_set_and_the_screen_prompts_for_a_card()
    {
        Assert.True(LogSink.Contains(LogLevel.Info, "Dataset Loaded"));
        Assert.Contains("Breezle", scan.Sdk.AvailableCards());
        Assert.True(scan.Shows(scan.Screen.scanPanel));
        Assert.False(scan.Shows(scan.Screen.zumiFoundPanel));
    }

    [Fact]
    public void A_first_scan_of_a_talking_zumi_shows_start_only_after_its_line_and_a_second_scan_at_once()
    {
        var screen = scan.Screen;
        scan.Show("Breezle");
        Assert.True(scan.Shows(screen.zumiFoundPanel));
        Assert.False(scan.Shows(screen.scanPanel));
        Assert.Equal("Breezle", screen.zumiNameLabel!.Text);
        Assert.False(scan.Shows(screen.startGameButton));

        // The line ends 1 + 3 = 4 s after the Zumi appears. This wait of 3.7 s stops just short of
        // that, and the 0.5 s below carries the clock past it.
        scan.Seconds(1f + ScanSceneFixture.LINE_SECONDS - 0.3f);
        Assert.False(scan.Shows(screen.startGameButton));
        scan.Seconds(0.5f);
        Assert.True(scan.Shows(screen.startGameButton));

        scan.Sdk.TakeCardAway();
        scan.Host.Step(0.02f);
        Assert.True(scan.Shows(screen.scanPanel));
        Assert.False(scan.Shows(screen.zumiFoundPanel));
        scan.Show("Breezle");
        // No wait this time: the line has been heard once, so the button is there as soon as the
        // card is tracked.
        Assert.True(scan.Shows(screen.startGameButton));
    }

    [Fact]
    public void The_words_of_the_line_show_while_the_zumi_speaks_and_go_with_the_card()
    {
        // The subtitle may be inactive while nobody speaks, so the search has to include inactive
        // objects.
        var subtitle = Host.FindFirst<ZumiLineSubtitle>(includeInactive: true)!;
        // The fallback is empty, so the next assertion fails if the table has no words for this
        // clip.
        var words = Localization.Get("Voices:breezle_hello", string.Empty);
        Assert.NotEmpty(words);

        scan.Show("Breezle");
        // Still inside the 1 s delay before the Zumi talks, so the bubble must be hidden.
        Assert.False(scan.Shows(subtitle.bubble));
        scan.Seconds(1f);
        Assert.True(scan.Shows(subtitle.bubble));
        Assert.Equal(words, subtitle.line!.Text);
        scan.Seconds(ScanSceneFixture.LINE_SECONDS);
        Assert.False(scan.Shows(subtitle.bubble));

        scan.Sdk.TakeCardAway();
        scan.Show("Breezle");
        // Brings the second scan into its line, so that the card is taken away mid-speech and not
        // after the bubble would have closed by itself.
        scan.Seconds(1f);
        scan.Sdk.TakeCardAway();
        Host.Step(0.02f);
        Assert.False(scan.Shows(subtitle.bubble));
    }

    [Fact]
    public void The_main_and_scan_screens_speak_the_players_language()
    {
        // Collects the texts of the localised labels of whichever view is current at the call, so
        // the same helper serves both scenes.
        List<string> Texts()
        {
            var labels = new List<LocalizedLabel>();
            DependencyManager.Require<ViewManager>().current!.GetComponentsInChildren(labels);
            return labels.Select(l => l.GetComponent<Label>()!.Text).ToList();
        }

        // Set before the scenes are loaded, so both screens are built with the language already
        // chosen.
        DependencyManager.Require<LocalizationController>().Language = "Ukrainian";
        Host.Scenes.LoadSceneImmediate(MainScene.NAME);
        Host.StepFrames(2);
        Assert.Contains("Сканувати картку", Texts());
        Assert.Contains("Клавіші: S сканує картку, E озеленює Землю", Texts());

        Host.Scenes.LoadSceneImmediate(ScanScene.NAME);
        Host.StepFrames(3);
        Assert.Contains("Назад", Texts());
        scan.Show("Puffwing");
        Assert.Contains("Грати", Texts());
        Assert.Contains("Фото", Texts());
    }

    [Fact]
    public void A_zumi_with_nothing_to_say_shows_start_at_once_on_its_first_scan()
    {
        scan.Show("Puffwing");

        Assert.True(scan.Shows(scan.Screen.startGameButton));
    }

    [Fact]
    public void The_found_panel_its_buttons_and_the_card_tray_lie_apart()
    {
        var screen = scan.Screen;
        scan.Show("Puffwing");
        // The layout has to be brought up to date before the screen rectangles are read.
        Host.UI.UpdateLayout();
        var found = new List<Button>();
        screen.SceneObject.GetComponentsInChildren(found);
        var tray = Host.FindFirst<CardTray>()!.Transform.GetChild(0).SceneObject;
        // Single fails the test unless exactly one direct child is named "Panel".
        var panel = Enumerable.Range(0, screen.zumiFoundPanel!.Transform.ChildCount)
            .Select(i => screen.zumiFoundPanel.Transform.GetChild(i).SceneObject)
            .Single(o => o.Name == "Panel");
        var rects = found.Select(b => b.SceneObject).Append(tray).Append(panel)
            .Select(o => (o.Name, o.GetComponent<RectTransform>()!.ScreenRect))
            .ToList();
        // Three buttons plus the tray and the panel. The count guards the loop below, which would
        // pass without checking much if the search found too few.
        Assert.Equal(5, rects.Count);

        foreach (var (name, rect) in rects)
        {
            foreach (var (other, otherRect) in rects.Where(r => r.Name != name))
            {
                var overlap = rect.Intersect(otherRect);
                // Compares the area, so rectangles that only share an edge still count as apart.
                Assert.True(overlap.Width * overlap.Height == 0, $"{name} overlaps {other}");
            }
        }
    }

    [Fact]
    public void A_card_of_the_set_without_a_link_leaves_the_screen_prompting()
    {
        // Aurelis belongs to the shipped set but has no link in the fixture's bundle, so tracking
        // it must not change the screen.
        scan.Show("Aurelis");

        Assert.True(scan.Shows(scan.Screen.scanPanel));
        Assert.Null(scan.Screen.currentTrackable);
    }

    [Fact]
    public void The_help_prompt_follows_the_start_button_after_the_configured_seconds_and_a_tap_puts_it_off()
    {
        var screen = scan.Screen;
        var stopped = false;
        // Subscribed before the card is shown, because Puffwing has no line and the event can come
        // during Show's own frames.
        ZumiSFXBehaviour.StopTalking += () => stopped = true;
        scan.Show("Puffwing");
        // Waits at most 200 frames of 0.02 s, which is 4 s, so a missing event fails the assertion
        // below and does not hang the test.
        for (var i = 0; i < 200 && !stopped; i++)
        {
            Host.Step(0.02f);
        }

        Assert.True(stopped);
        var wait = screen.gameConfig!.interactionHelpTimer;

        // The help wait runs from the end of talking. The check falls 0.3 s before its end, and
        // the next one 0.2 s after it.
        scan.Seconds(wait - 0.3f);
        Assert.False(scan.Shows(screen.interactionHelp));
        scan.Seconds(0.5f);
        Assert.True(scan.Shows(screen.interactionHelp));

        Host.FindFirst<ZumiTapEventHandler>()!.Tap();
        Assert.False(scan.Shows(screen.interactionHelp));
        // Nearly a full wait after the tap the prompt is still hidden, so the tap starts the count
        // again and does more than hide the prompt.
        scan.Seconds(wait - 0.3f);
        Assert.False(scan.Shows(screen.interactionHelp));
    }

    [Fact]
    public void Losing_the_card_in_photo_mode_leaves_photo_mode_and_shows_the_prompt()
    {
        var screen = scan.Screen;
        scan.Show("Puffwing");
        screen.EnterPhotoMode();
        Assert.True(scan.Shows(screen.photoPanel!.SceneObject));
        Assert.False(scan.Shows(screen.zumiFoundPanel));
        Assert.False(scan.Shows(screen.backButton));

        // No frame is stepped after this, so the assertions hold only if the loss reaches the
        // screen within the call itself.
        scan.Sdk.TakeCardAway();

        Assert.False(screen.photoMode);
        Assert.False(scan.Shows(screen.photoPanel!.SceneObject));
        Assert.True(scan.Shows(screen.backButton));
        Assert.True(scan.Shows(screen.scanPanel));
        Assert.False(scan.Shows(screen.zumiFoundPanel));
    }

    [Fact]
    public void Start_with_no_card_in_view_only_stops_the_help_timer()
    {
        var screen = scan.Screen;
        scan.Show("Puffwing");
        scan.Sdk.TakeCardAway();
        // Started by hand so that there is a running timer for StartGame to stop.
        screen.helpTimer!.StartTimer(5f);

        screen.StartGame();

        Assert.True(screen.helpTimer.IsExpired);
        // The card tracker must keep running, or the scan below could not find the card again.
        Assert.True(scan.Sdk.CardTracker!.IsActive);
        scan.Show("Puffwing");
        Assert.True(scan.Shows(screen.zumiFoundPanel));
    }

    [Fact]
    public void Going_back_to_the_main_scene_closes_the_scan_screen_and_lets_the_tracking_layer_go()
    {
        scan.Show("Puffwing");

        Host.Scenes.LoadSceneImmediate(Quillmoor.Scenes.MainScene.NAME);
        Host.StepFrames(5);

        Assert.False(scan.Sdk.IsStarted);
        // The card was never taken away by the test, so it is the shutdown that clears it.
        Assert.Null(scan.Sdk.CardInView);
        // Including inactive objects shows that the screen is gone and not merely hidden.
        Assert.Null(Host.FindFirst<ScanScreen>(includeInactive: true));
    }

    [Fact]
    public void A_scan_scene_with_a_zumi_on_its_card_allocates_nothing_per_frame()
    {
        scan.Show("Puffwing");

        // Past the help prompt's first showing: a label that starts localises itself once.
        scan.Seconds(scan.Screen.gameConfig!.interactionHelpTimer + 1f);
        Assert.True(scan.Shows(scan.Screen.interactionHelp));

        // This counter only grows and a collection does not lower it, so the difference is exactly
        // what this thread allocated over the 300 frames, or 6 s of play. Work on other threads is
        // not counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.StepFrames(300, 0.02f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
