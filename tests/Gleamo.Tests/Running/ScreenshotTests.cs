using Gleamo.Tests.Support;

namespace Gleamo.Tests.Running;

public sealed class ScreenshotTests
{
    [WindowFact]
    public void Screenshot_run_saves_a_drawn_window_of_the_requested_size_and_exits_cleanly()
    {
        using var game = new GameProcess();
        var png = Path.Combine(game.DataDir, "shot.png");

        var (exitCode, output) = game.Run(["--screenshot", png, "--frames", "30", "--window", "480x800"]);

        Assert.True(exitCode == 0, output);
        Assert.DoesNotContain(game.LogLines(), l => l.StartsWith("[error]", StringComparison.Ordinal));
        var (width, height, colours) = PngSummary.Read(png);
        Assert.Equal((480, 800), (width, height));
        Assert.True(colours >= 8, $"only {colours} distinct colours: the window looks blank");
    }
}
