/*
 * Runs the real game executable in a child process and judges it from outside, by its exit code
 * and the log it leaves in its data folder. Each test builds a GameProcess, calls Run and then
 * reads LogLines, which must happen before the process object is disposed because that deletes the
 * folder. The cases cover a full headless start, a windowed start with no display and a bad scene
 * name, and they pin exit codes 0, 1 and 2 respectively.
 */
using Gleamo.Tests.Support;

namespace Gleamo.Tests.Running;

public sealed class HeadlessRunTests
{
    [Fact]
    public void Headless_run_needs_no_display_logs_to_the_data_folder_and_finds_every_resource_the_start_up_names()
    {
        using var game = new GameProcess();

        // The null entries take both display variables out of the child's environment, so the run
        // cannot lean on a desktop that the test machine happens to have.
        var (exitCode, output) = game.Run(["--headless", "--frames", "600"], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.True(exitCode == 0, output);
        var log = game.LogLines();
        Assert.Contains("[info] Headless run finished after 600 frames", log);
        Assert.DoesNotContain(log, l => l.StartsWith("[error]", StringComparison.Ordinal));
        Assert.Contains("[info] Scene loaded: MainScene", log);

        // The skill records and the seed table name pictures the build draws and ships beside the game.
        Assert.DoesNotContain(log, l => l.StartsWith("[warning] Resource '", StringComparison.Ordinal));
    }

    [Fact]
    public void Window_run_without_a_display_fails_with_a_clear_error_instead_of_crashing()
    {
        using var game = new GameProcess();

        var (exitCode, output) = game.Run(["--frames", "5"], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.True(exitCode == 1, output);
        // The display error must arrive through the game's own log, which shows that the failure
        // was caught and reported before the process ended with code 1.
        Assert.Contains(game.LogLines(), l => l.StartsWith("[error] Gleamo stopped", StringComparison.Ordinal) && l.Contains("DISPLAY is not set", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_the_names_that_exist()
    {
        using var game = new GameProcess();

        var (exitCode, output) = game.Run(["--headless", "--frames", "5", "--scene", "Nowhere"]);

        Assert.True(exitCode == 2, output);
        Assert.Contains(game.LogLines(), l => l.StartsWith("[error] There is no scene 'Nowhere'; scenes: ", StringComparison.Ordinal) && l.Contains("Demo", StringComparison.Ordinal));
    }
}
