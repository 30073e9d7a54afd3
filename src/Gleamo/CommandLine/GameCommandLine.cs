/*
 * Declares the game's options, checks how they combine and turns a valid parse into a GameOptions
 * for the caller's run function. Build only wires this up; nothing is parsed until the caller uses
 * the returned command. The validator and the action both capture the option objects and use them
 * as keys to read values. When any check adds an error, System.CommandLine reports it instead of
 * calling the action, so run sees only combinations that passed.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Quillmoor.Tracking;

namespace Gleamo.CommandLine;

/// <summary>The game's command line: options, their checks, and the action that runs the game.</summary>
public static class GameCommandLine
{
    /// <summary>
    /// The int that run returns becomes the exit code of the invoked command.
    /// </summary>
    public static RootCommand Build(Func<GameOptions, int> run)
    {
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Base folder of preferences, cache, logs and pictures (default: the XDG folders)",
        };
        var contentHost = new Option<string?>("--content-host") { Description = "Address of the content host" };
        var language = new Option<string?>("--language") { Description = "Interface language, e.g. English or Ukrainian" };
        var window = new Option<WindowSize?>("--window")
        {
            Description = "Window size as WxH, e.g. 540x960",
            HelpName = "WxH",
            CustomParser = ParseWindowSize,
        };
        var fullScreen = new Option<bool>("--fullscreen") { Description = "Start in full screen (F11 toggles)" };
        var dev = new Option<bool>("--dev") { Description = "Enable the developer tools" };
        var screenshot = new Option<string?>("--screenshot")
        {
            Description = "Render --frames frames, save the window to this PNG and exit",
            HelpName = "PATH",
        };
        var frames = new Option<int?>("--frames") { Description = "Frames to run before exiting", HelpName = "N" };
        var headless = new Option<bool>("--headless") { Description = "Run the frame loop with no window or sound device" };
        var scene = new Option<string?>("--scene")
        {
            Description = "Start in this scene instead of the game's first one (e.g. Demo, the drawing showcase)",
            HelpName = "NAME",
        };
        var play = new Option<string?>("--play")
        {
            Description = "Start a game with this Zumi on the scan scene's table, as if its card were scanned",
            HelpName = "ZUMI_ID",
        };
        // The value is optional, so a bare --autoplay and a missing one both read as null. Code
        // that must tell them apart has to look at the option's result, as the validator and the
        // action do.
        var autoplay = new Option<int?>("--autoplay")
        {
            Description = "Let a seeded player play and replay games by itself (the --play Zumi, else the first one)",
            HelpName = "SEED",
            Arity = ArgumentArity.ZeroOrOne,
        };

        var tracker = new Option<string>("--tracker")
        {
            Description = "The tracking layer in place of the phone's AR camera: simulated (a virtual camera with a card tray)",
            DefaultValueFactory = _ => TrackingPlatform.SIMULATED,
        };
        // Names outside this list are rejected while parsing, so they never reach run.
        tracker.AcceptOnlyFromAmong([.. TrackingPlatform.Names]);

        var root = new RootCommand("Gleamo: collect Zumi cards, sort garbage, plant seeds on the Earth")
        {
            dataDir, contentHost, language, window, fullScreen, dev, screenshot, frames, headless, scene, tracker, play, autoplay,
        };
        // The checks are independent and can all report at once: --headless --screenshot a.png
        // without --frames gives both the missing frames error and the needs a window error.
        root.Validators.Add(result =>
        {
            var n = result.GetValue(frames);
            // A null n does not match this pattern, so leaving out --frames passes here; --frames
            // 0 fails here but not in the next check, which looks only for null.
            if (n is < 1)
            {
                result.AddError("--frames must be at least 1.");
            }

            // Both modes need an end: with no frame count there is no window to close in headless
            // mode and no moment at which to take the picture.
            var needsFrames = result.GetValue(headless) || result.GetValue(screenshot) is not null;
            if (needsFrames && n is null)
            {
                result.AddError("--headless and --screenshot need --frames N.");
            }

            // Implicit is false only when the option was really typed, so --autoplay without a
            // seed also conflicts with --scene.
            if ((result.GetValue(play) is not null || result.GetResult(autoplay) is { Implicit: false }) && result.GetValue(scene) is not null)
            {
                result.AddError("--play and --autoplay start in the scan scene; they cannot be combined with --scene.");
            }

            if (result.GetValue(headless) && result.GetValue(screenshot) is not null)
            {
                result.AddError("--screenshot needs a window; it cannot be combined with --headless.");
            }
        });
        // The autoplay seed has three outcomes: no option gives null, a bare --autoplay gives
        // DEFAULT_AUTOPLAY_SEED, which is 1, and --autoplay 7 gives 7.
        root.SetAction(result => run(new GameOptions
        {
            DataDir = result.GetValue(dataDir),
            ContentHost = result.GetValue(contentHost),
            Language = result.GetValue(language),
            Window = result.GetValue(window),
            FullScreen = result.GetValue(fullScreen),
            Dev = result.GetValue(dev),
            ScreenshotPath = result.GetValue(screenshot),
            Frames = result.GetValue(frames),
            Headless = result.GetValue(headless),
            Scene = result.GetValue(scene),
            PlayZumiId = result.GetValue(play),
            AutoplaySeed = result.GetResult(autoplay) is { Implicit: false } ? result.GetValue(autoplay) ?? GameOptions.DEFAULT_AUTOPLAY_SEED : null,
            Tracker = result.GetValue(tracker) ?? TrackingPlatform.SIMULATED,
        }));
        return root;
    }

    /// <summary>
    /// Turns the option's single token into a size. Any other token count becomes an empty text,
    /// which TryParse refuses, so every bad input ends in the same error. The null returned then is
    /// not taken for "no size given", because the added error keeps the action from running.
    /// </summary>
    private static WindowSize? ParseWindowSize(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
        if (WindowSize.TryParse(text, out var size))
        {
            return size;
        }

        result.AddError($"--window expects WxH with positive numbers, e.g. 540x960; got '{text}'.");
        return null;
    }
}
