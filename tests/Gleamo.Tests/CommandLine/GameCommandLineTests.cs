/*
 * Checks how command lines turn into GameOptions without starting a game. Build takes the function
 * that would run it, so the tests pass one that only records the call and returns 0. Good lines
 * are compared through the Parse helper, bad ones by an exit code other than zero and a function
 * that never ran.
 */
using Gleamo.CommandLine;

namespace Gleamo.Tests.CommandLine;

public sealed class GameCommandLineTests
{
    [Fact]
    public void Every_option_reaches_the_game()
    {
        var options = Parse("--data-dir", "/tmp/g", "--content-host", "http://127.0.0.1:8080/", "--language", "Ukrainian",
            "--window", "800x600", "--fullscreen", "--dev", "--screenshot", "a.png", "--frames", "12", "--scene", "Demo", "--tracker", "simulated");

        // Relies on GameOptions comparing by value, so an option that leaks into another property
        // fails too.
        Assert.Equal(
            new GameOptions
            {
                DataDir = "/tmp/g",
                ContentHost = "http://127.0.0.1:8080/",
                Language = "Ukrainian",
                Window = new WindowSize(800, 600),
                FullScreen = true,
                Dev = true,
                ScreenshotPath = "a.png",
                Frames = 12,
                Scene = "Demo",
                Tracker = "simulated",
            },
            options);
    }

    [Fact]
    public void No_arguments_run_the_window_until_it_closes()
    {
        Assert.Equal(new GameOptions(), Parse());
    }

    /// <summary>
    /// A screenshot is refused without a frame count and also together with headless, while the
    /// first test shows it accepted in a window with frames.
    /// </summary>
    [Theory]
    [InlineData("--window", "800")]
    [InlineData("--window", "0x600")]
    [InlineData("--window", "-5x600")]
    [InlineData("--window", "axb")]
    [InlineData("--frames", "0")]
    [InlineData("--headless")]
    [InlineData("--screenshot", "a.png")]
    [InlineData("--headless", "--screenshot", "a.png", "--frames", "3")]
    [InlineData("--bogus")]
    [InlineData("--tracker", "webcam")]
    public void Bad_command_lines_are_refused_without_running_the_game(params string[] args)
    {
        var ran = false;
        var exitCode = GameCommandLine.Build(_ =>
        {
            ran = true;
            // Returns success so that a failing exit code can only come from the command line
            // itself.
            return 0;
        }).Parse(args).Invoke(new System.CommandLine.InvocationConfiguration { Output = TextWriter.Null, Error = TextWriter.Null });

        Assert.False(ran);
        Assert.NotEqual(0, exitCode);
    }

    private static GameOptions? Parse(params string[] args)
    {
        // Stays null if the function is not called, which the comparisons with real options would
        // reveal.
        GameOptions? seen = null;
        var exitCode = GameCommandLine.Build(o =>
        {
            seen = o;
            return 0;
        }).Parse(args).Invoke();
        Assert.Equal(0, exitCode);
        return seen;
    }
}
