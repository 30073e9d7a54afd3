/*
 * Plays the game unattended through its command line and checks the outcome in the log. One test
 * lets the autoplayer run several games in a row and reads the scores back out of the result lines
 * through Points. The other passes ids that do not exist and expects exit code 2, an error listing
 * valid ids and no started game.
 */
using Gleamo.Tests.Support;

namespace Gleamo.Tests.Running;

public sealed class PlayRunTests
{
    [Fact]
    public void Play_with_autoplay_headless_plays_whole_games_back_to_back_until_the_frames_run_out()
    {
        using var game = new GameProcess();

        // A game is 60 s of clock after a 3 s loading wait; 2.5 games' worth of frames gives two results.
        var (exitCode, output) = game.Run(["--headless", "--frames", "9500", "--play", "mossy", "--autoplay", "5"]);

        Assert.True(exitCode == 0, output);
        var log = game.LogLines();
        Assert.Contains("[info] Game started with mossy", log);
        var results = log.Where(l => l.StartsWith("[info] Game over with mossy: ", StringComparison.Ordinal)).ToList();
        // At 60 frames a second one game takes about (60 + 3) * 60 = 3780 frames, so 9500 frames
        // hold two full games and part of a third.
        Assert.InRange(results.Count, 2, 3);
        // Every game is played through: the autoplayer scores hundreds of points in one.
        Assert.All(results, r => Assert.True(Points(r) >= 200, r));
        Assert.Contains("[info] Headless run finished after 9500 frames", log);
        Assert.DoesNotContain(log, l => l.StartsWith("[error]", StringComparison.Ordinal));
    }

    /// <summary>
    /// Takes the number after the first ": ". For "[info] Game over with mossy: 340 ..." the first
    /// split yields "340 ..." and the second "340". A line of another shape throws and fails the
    /// test.
    /// </summary>
    private static int Points(string result) =>
        int.Parse(result.Split(": ")[1].Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The upper-case id shows that the lookup is case-sensitive: "mossy" starts a game, "MOSSY" is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("nobody")]
    [InlineData("MOSSY")]
    public void An_unknown_zumi_is_refused_with_the_ids_that_exist(string id)
    {
        using var game = new GameProcess();

        var (exitCode, output) = game.Run(["--headless", "--frames", "5", "--play", id]);

        Assert.True(exitCode == 2, output);
        Assert.Contains(game.LogLines(), l => l.StartsWith($"[error] There is no Zumi '{id}'; Zumis: ", StringComparison.Ordinal)
            && l.Contains("mossy", StringComparison.Ordinal) && l.Contains("acorna", StringComparison.Ordinal));
        Assert.DoesNotContain(game.LogLines(), l => l.Contains("Game started", StringComparison.Ordinal));
    }
}
