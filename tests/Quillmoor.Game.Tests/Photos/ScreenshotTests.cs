/*
 * Follows a screenshot from the request through the delay, the capture, the preview, saving and
 * sharing. The scene from MediaTestBase has Puffwing in view and a fixed clock, which makes file
 * names predictable. Events show the order of the steps, and written PNG files are decoded and
 * compared with the manager's own pixels. FailingReader takes the place of the frame reader to
 * drive the failure path.
 */
using System.Diagnostics.CodeAnalysis;
using Gleamo.ContentHost;
using Quillmoor.Engine.Capture;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.Media;
using Quillmoor.Tests;

namespace Quillmoor.Game.Tests.Photos;

public sealed class ScreenshotTests : MediaTestBase
{
    [Fact]
    public void A_capture_waits_its_delay_hides_the_panel_for_the_drawn_frame_then_previews_and_saves_the_screen()
    {
        // Each entry is built at the moment its event fires, so it captures the panel state and
        // the file count of that instant. The expected list shows that the panel is hidden by the
        // start event and that the file is written only after the end event.
        var order = new List<string>();
        Media.StartedScreenshotCapture += () => order.Add($"started, panel {(Panel.SceneObject.ActiveSelf ? "shown" : "hidden")}");
        Media.EndedScreenshotCapture += () => order.Add($"ended, {Saved("*.png").Length} saved");

        Media.CaptureScreenshot();
        // This stops 0.1 s short of the delay, when nothing may have fired. The 0.2 s below then
        // passes the delay by 0.1 s, which has to be enough for the capture and the save.
        Seconds(MediaManager.SCREENSHOT_DELAY - 0.1f);
        Assert.Empty(order);
        Seconds(0.2f);

        Assert.Equal(["started, panel hidden", "ended, 0 saved"], order);
        Assert.True(Panel.SceneObject.ActiveSelf);
        Assert.True(Panel.previewButton!.ActiveSelf);
        var picture = Media.lastScreenshot!;
        Assert.Same(picture, Panel.photoPreview!.Texture);
        Assert.Equal((Host.Screen.Width, Host.Screen.Height), (picture.Width, picture.Height));
        // The expected colour has its alpha forced to 1: the picture must be opaque whatever alpha
        // the camera's background has.
        Assert.Equal(Host.Rendering.MainCamera!.BackgroundColor.WithAlpha(1f), picture.GetPixel(10, 10));

        var file = Assert.Single(Saved("*.png"));
        Assert.Equal("puffwing_03_02_2024_02_07_09.png", Path.GetFileName(file));
        var (width, height, rgba) = PngReader.Read(File.ReadAllBytes(file), file);
        Assert.Equal((picture.Width, picture.Height), (width, height));
        // PNG is lossless, so the decoded bytes must match the picture exactly.
        Assert.Equal(picture.Pixels, rgba);
        Assert.Equal("Saved to your Gleamo pictures!", Media.toast!.lastMessage);
    }

    [Fact]
    public void A_failed_capture_brings_the_panel_back_and_saves_nothing()
    {
        Host.Capture.Reader = new FailingReader();
        var ended = 0;
        // The end event has to come after a failure too, and only once; the test checks it
        // together with the panel's return.
        Media.EndedScreenshotCapture += () => ended++;

        Media.CaptureScreenshot();
        Seconds(1f);

        Assert.Equal(1, ended);
        Assert.True(Panel.SceneObject.ActiveSelf);
        Assert.Null(Media.lastScreenshot);
        Assert.False(Panel.previewButton!.ActiveSelf);
        Assert.Empty(Saved("*"));
        Assert.True(Logged(LogLevel.Error, "the window has nothing to read"));
    }

    /// <summary>
    /// Hours 14 and 2 both give 02, and 0 and 12 both give 12. The name has no morning or afternoon
    /// mark, so times twelve hours apart share one name.
    /// </summary>
    [Theory]
    [InlineData(14, "puffwing_03_02_2024_02_07_09")]
    [InlineData(2, "puffwing_03_02_2024_02_07_09")]
    [InlineData(0, "puffwing_03_02_2024_12_07_09")]
    [InlineData(12, "puffwing_03_02_2024_12_07_09")]
    public void Names_carry_the_record_name_and_the_time_on_the_twelve_hour_clock(int hour, string name)
    {
        Media.timeProvider = new LocalClock(new DateTime(2024, 2, 3, hour, 7, 9));

        Assert.Equal(name, Media.GenerateScreenShotName());
    }

    [Fact]
    public void Before_any_card_the_name_starts_with_the_game_and_save_and_share_do_nothing_without_a_picture()
    {
        // This second manager is added after the card was shown and has taken no picture, so it
        // has neither a record name nor anything to save. It borrows the fixed clock to keep the
        // expected name predictable.
        var fresh = Media.SceneObject.AddComponent<MediaManager>();
        fresh.timeProvider = Media.timeProvider;
        var shares = 0;
        fresh.StartScreenshotShare += () => shares++;

        fresh.SaveScreenshot();
        fresh.ShareScreenshot();

        Assert.Equal("Gleamo_03_02_2024_02_07_09", fresh.GenerateScreenShotName());
        Assert.Equal(0, shares);
        Assert.Empty(Saved("*"));
        Assert.Null(fresh.toast!.lastMessage);
    }

    [Fact]
    public void Sharing_closes_the_preview_writes_Image_png_and_offers_its_path_and_folder()
    {
        // The fake opener is put in before sharing, so the open button's request is collected in
        // Opened and can be compared.
        var opener = new Share.FakeOpener();
        DependencyManagement.DependencyManager.Require<ShareController>().desktopOpener = opener;
        Media.CaptureScreenshot();
        Seconds(1f);
        Panel.ShowPhotoPreview();

        Media.ShareScreenshot();
        Host.StepFrames(2);

        Assert.False(Panel.previewingPhoto);
        var dialog = GameScreens.ScreenGame.Open<ShareDialog>()!;
        Assert.Equal(MediaManager.SHARED_FILE_NAME, Path.GetFileName(dialog.text));
        Assert.Equal(Media.lastScreenshot!.Pixels, PngReader.Read(File.ReadAllBytes(dialog.text), dialog.text).Rgba);
        Host.Click(dialog.copyButton!);
        Assert.Equal(dialog.text, Host.UI.Clipboard.GetText());
        Host.Click(dialog.openButton!);
        Assert.Equal([Path.GetDirectoryName(dialog.text)!], opener.Opened);
    }

    [Fact]
    public void Hiding_the_panel_while_the_preview_is_open_waits_for_the_preview_to_close_and_happens_once()
    {
        Media.CaptureScreenshot();
        Seconds(1f);
        Panel.ShowPhotoPreview();

        // With the preview open, the request to hide is only remembered; closing the preview
        // carries it out.
        Panel.HidePanel();
        Assert.True(Panel.SceneObject.ActiveSelf);
        Panel.HidePhotoPreview();
        Assert.False(Panel.SceneObject.ActiveSelf);

        // This round makes no request to hide. If the earlier one were still pending, closing the
        // preview would hide the panel again.
        Panel.ShowPanel();
        Panel.ShowPhotoPreview();
        Panel.HidePhotoPreview();
        Assert.True(Panel.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Reports failure as the interface allows: false, a null picture and an error text. The
    /// failed-capture test looks for the screen message in the log.
    /// </summary>
    private sealed class FailingReader : IFrameReader
    {
        public bool TryReadScreen([NotNullWhen(true)] out Texture2D? picture, out string error)
        {
            picture = null;
            error = "the window has nothing to read";
            return false;
        }

        public bool TryReadCamera(CameraFeed feed, out string error)
        {
            error = "no GPU";
            return false;
        }
    }
}
