using Quillmoor.Engine.Rendering;
using Quillmoor.UI.Building;

namespace Quillmoor.UI.Views;

/// <summary>
/// Sizes, timings and colours of the game screens and their popups (the built-in resource
/// "UI/Game/Layout"), in the 1080x1920 reference units of the interface.
/// </summary>
public sealed class GameScreenLayout
{
    public const string RESOURCE_PATH = "UI/Game/Layout";

    public float TimerBreakpoint { get; init; }

    public float HudHeight { get; init; }

    public float HudMargin { get; init; }

    public float TimerWidth { get; init; }

    public float ComboSize { get; init; }

    public float SkillButtonSize { get; init; }

    /// <summary>Beads in the skill button's charge ring.</summary>
    public int SkillBeads { get; init; }

    public string SkillGlow { get; init; } = "#FFFFFF";

    public string SkillTrack { get; init; } = "#000000";

    public string TimerTrack { get; init; } = "#000000";

    public float PulsesPerSecond { get; init; }

    public float PulseScale { get; init; }

    public float PenaltyPopSeconds { get; init; }

    public float PenaltyRise { get; init; }

    public float ShakeSeconds { get; init; }

    public float ShakeDistance { get; init; }

    public float ComboPopSeconds { get; init; }

    public float ComboFadeSeconds { get; init; }

    public float SeedBarHeight { get; init; }

    public float SeedSize { get; init; }

    /// <summary>The last marker of the seed bar, the one that completes the day.</summary>
    public float BigSeedSize { get; init; }

    public float SeedPopSeconds { get; init; }

    public float SeedPopScale { get; init; }

    public float PopupWidth { get; init; }

    public float ResultPopupHeight { get; init; }

    public float ExitPopupHeight { get; init; }

    public float SharePopupHeight { get; init; }

    /// <summary>The desktop program that opens a link in the user's browser.</summary>
    public string OpenerProgram { get; init; } = string.Empty;

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content", "UI", "Game");

    public static string DefaultFile => Path.Combine(Folder, "Layout.json");

    public static string TextsFile => Path.Combine(Folder, "Texts.json");

    public static string SoundsFile => Path.Combine(Folder, "Sounds.json");

    public Color Glow => Color.FromHex(SkillGlow);

    public Color Track => Color.FromHex(SkillTrack);

    public Color TimerTrackColor => Color.FromHex(TimerTrack);

    /// <summary>Reads the layout file; a missing or broken one is a fault of the build and throws with its path.</summary>
    public static GameScreenLayout Load(string file) => LayoutFile.Read<GameScreenLayout>(file);
}
