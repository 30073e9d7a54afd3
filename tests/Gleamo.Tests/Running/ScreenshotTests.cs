/*
 * Starts the game with a real window, has it save a screenshot and checks what came out. The first
 * test decodes the PNG through PngSummary to confirm its size and that something was drawn, once
 * without a scene argument and once with a named scene. The second takes the sound devices away
 * and checks the warnings in the log. Both are skipped where no display answers.
 */
using Gleamo.Tests.Support;

namespace Gleamo.Tests.Running;

public sealed class ScreenshotTests
{
    [WindowTheory]
    [InlineData(null)]
    [InlineData("Demo")]
    public void Screenshot_run_saves_a_drawn_window_of_the_requested_size_and_exits_cleanly(string? scene)
    {
        using var game = new GameProcess();
        var png = Path.Combine(game.DataDir, "shot.png");
        // Without a scene name the spread below adds nothing, so the game picks its own starting
        // scene.
        string[] sceneArgs = scene is null ? [] : ["--scene", scene];

        var (exitCode, output) = game.Run(["--screenshot", png, "--frames", "30", "--window", "480x800", .. sceneArgs]);

        Assert.True(exitCode == 0, output);
        Assert.DoesNotContain(game.LogLines(), l => l.StartsWith("[error]", StringComparison.Ordinal));
        var (width, height, colours) = PngSummary.Read(png);
        Assert.Equal((480, 800), (width, height));
        // A window that was cleared but not drawn would hold a single colour; eight is a low bar
        // that tells a picture from a blank.
        Assert.True(colours >= 8, $"only {colours} distinct colours: the window looks blank");
    }

    [WindowFact]
    public void Without_a_sound_device_the_window_runs_silent_with_one_warning()
    {
        using var game = new GameProcess();
        var emptyAlsaConfig = Path.Combine(game.DataDir, "alsa.conf");
        // The file sits in the data folder, so disposing the game removes it together with the
        // screenshot.
        File.WriteAllText(emptyAlsaConfig, string.Empty);

        // No sound server and no ALSA device: what a machine without a sound card looks like.
        var (exitCode, output) = game.Run(
            ["--screenshot", Path.Combine(game.DataDir, "shot.png"), "--frames", "10"],
            new Dictionary<string, string?> { ["PULSE_SERVER"] = "unix:" + Path.Combine(game.DataDir, "no-server"), ["ALSA_CONFIG_PATH"] = emptyAlsaConfig });

        Assert.True(exitCode == 0, output);
        // Content that later issues bring is reported missing by resource; every other warning counts.
        var warnings = game.LogLines()
            .Where(l => l.StartsWith("[warning]", StringComparison.Ordinal) && !l.StartsWith("[warning] Resource '", StringComparison.Ordinal))
            .ToArray();
        // Comparing the whole array checks the count as well as the text: a repeated sound warning
        // would fail here too.
        Assert.Equal(["[warning] No sound device could be opened; the game runs silent"], warnings);
    }
}
