using Quillmoor.Tracking;

namespace Gleamo.CommandLine;

/// <summary>What the player or a test asked for on the command line.</summary>
public sealed record GameOptions
{
    /// <summary>The seed of an autoplay asked for without one.</summary>
    public const int DEFAULT_AUTOPLAY_SEED = 1;

    /// <summary>Base folder of preferences, cache, logs and pictures; null for the XDG folders.</summary>
    public string? DataDir { get; init; }

    public string? ContentHost { get; init; }

    public string? Language { get; init; }

    /// <summary>Window size in pixels; null for the configured default.</summary>
    public WindowSize? Window { get; init; }

    public bool FullScreen { get; init; }

    public bool Dev { get; init; }

    /// <summary>Where to save the window after <see cref="Frames"/> frames; null when no picture is wanted.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Frames to run before exiting; null to run until the window closes.</summary>
    public int? Frames { get; init; }

    public bool Headless { get; init; }

    /// <summary>The tracking layer that stands in for the phone's AR camera.</summary>
    public string Tracker { get; init; } = TrackingPlatform.SIMULATED;

    /// <summary>The scene to start in instead of the game's first scene (the demo, for tests and pictures).</summary>
    public string? Scene { get; init; }

    /// <summary>The Zumi whose game starts at once on the scan scene's table; null to start as usual.</summary>
    public string? PlayZumiId { get; init; }

    /// <summary>Seed of the table's autoplayer; null when the player plays.</summary>
    public int? AutoplaySeed { get; init; }
}
