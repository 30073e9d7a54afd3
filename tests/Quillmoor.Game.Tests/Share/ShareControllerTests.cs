/*
 * Tests sharing from the post's text to the opened link. ShareController puts the configured link
 * into a post and opens a ShareDialog, whose buttons copy the text or hand the link to the opener.
 * Tests that go through the controller use a recording opener, so no browser starts. The rest
 * check WebLink's rule for links and the real DesktopOpener when it refuses a link or fails to
 * start its program.
 */
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Logging;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.Game.Tests.GameScreens;
using Quillmoor.Media;
using Quillmoor.Tests;

namespace Quillmoor.Game.Tests.Share;

public sealed class ShareControllerTests : StoredGameTestBase
{
    private readonly FakeOpener opener = new();

    /// <summary>
    /// Sets the link in the shared config and swaps in the recording opener. Tests must call this
    /// before they share a post.
    /// </summary>
    private ShareController Controller(string? link)
    {
        DependencyManager.Require<GameConfig>().shareConfig.shareLink = link;
        var controller = DependencyManager.Require<ShareController>();
        controller.desktopOpener = opener;
        return controller;
    }

    /// <summary>
    /// The placeholder is replaced as plain text: every {0} is filled, and {1} or a lone brace
    /// stays as written, where string.Format would throw. A null link leaves nothing in its place.
    /// </summary>
    [Theory]
    [InlineData("Play with me: {0}", "https://g.example/p", "Play with me: https://g.example/p")]
    [InlineData("{0} and {0}", "https://g.example", "https://g.example and https://g.example")]
    [InlineData("No link here", "https://g.example", "No link here")]
    [InlineData("Braces {1} stay {", "https://g.example", "Braces {1} stay {")]
    [InlineData("Link: {0}", null, "Link: ")]
    public void The_link_takes_the_place_of_the_placeholder(string format, string? link, string post) =>
        Assert.Equal(post, ShareController.PostText(format, link));

    [Theory]
    [InlineData(nameof(ShareController.ShareGamePost), "beat my score? https://g.example/p")]
    [InlineData(nameof(ShareController.ShareEarthPost), "Join me: https://g.example/p")]
    [InlineData(nameof(ShareController.ShareFullEarthPost), "your turn: https://g.example/p")]
    public void Each_post_opens_the_share_dialog_with_its_text(string post, string ending)
    {
        var controller = Controller("https://g.example/p");
        typeof(ShareController).GetMethod(post)!.Invoke(controller, null);
        // The dialog is looked up only after a step has passed since the share call.
        Step();

        var dialog = ScreenGame.Open<ShareDialog>()!;
        // Only the end is compared, so text before it, which may vary from game to game, does not
        // matter.
        Assert.EndsWith(ending, dialog.text, StringComparison.Ordinal);
        Assert.Equal(controller.lastPost, dialog.textLabel!.Text);
    }

    [Fact]
    public void Copy_puts_the_post_on_the_clipboard_and_open_hands_the_link_to_the_opener()
    {
        Controller("https://g.example/p").ShareGamePost();
        Step();
        var dialog = ScreenGame.Open<ShareDialog>()!;
        Assert.False(dialog.copiedMark!.ActiveSelf);

        Host.Click(dialog.copyButton!);
        Assert.Equal(dialog.text, Host.UI.Clipboard.GetText());
        Assert.True(dialog.copiedMark.ActiveSelf);

        // The opener gets the bare link, not the whole post.
        Host.Click(dialog.openButton!);
        Assert.Equal(["https://g.example/p"], opener.Opened);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://g.example/p")]
    [InlineData("g.example/p")]
    [InlineData("")]
    public void A_link_that_is_not_http_cannot_be_opened(string link)
    {
        // The post can still be shared with such a link; only the open button is switched off.
        Controller(link).ShareGamePost();
        Step();
        var dialog = ScreenGame.Open<ShareDialog>()!;

        Assert.False(dialog.openButton!.Interactable);
        // Clicking anyway checks that the disabled button also ignores input.
        Host.Click(dialog.openButton);
        Assert.Empty(opener.Opened);
    }

    [Theory]
    [InlineData("https://g.example/p", true)]
    [InlineData("http://g.example", true)]
    [InlineData("HTTPS://G.EXAMPLE/x?a=1&b=2", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://g.example/\nrm", false)]
    [InlineData("https://", false)]
    [InlineData("--help", false)]
    [InlineData(null, false)]
    public void Only_absolute_web_links_are_openable(string? link, bool openable) =>
        Assert.Equal(openable, WebLink.IsOpenable(link));

    [Fact]
    public void The_desktop_opener_refuses_other_links_with_a_warning_and_starts_nothing()
    {
        var desktop = new DesktopOpener("/nonexistent/opener-that-must-not-run");

        Assert.False(desktop.Open("file:///etc/passwd"));
        // The message shows where it stopped: a link that got as far as starting the program would
        // log "Could not open" instead, as in the next test.
        Assert.Single(LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Refused to open", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_opener_program_is_a_warning_not_a_crash()
    {
        var desktop = new DesktopOpener("/nonexistent/opener-that-must-not-run");

        // This link passes the check, so the failure comes from starting a program that does not
        // exist; it has to end in false and one warning, with no exception reaching the caller.
        Assert.False(desktop.Open("https://g.example/p"));
        Assert.Single(LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Could not open", StringComparison.Ordinal));
    }
}
