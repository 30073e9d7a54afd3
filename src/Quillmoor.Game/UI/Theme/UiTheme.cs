/*
 * Holds the colours, sizes and timings that the UI templates read through their kit, with setters
 * closed to outside code. Load reads a JSON file into a UiThemeFile, and From turns that into a
 * theme by parsing the hex colours and copying the numbers. Both steps run inside one try block,
 * so the listed failures of reading, parsing or converting reach the caller as a single exception
 * type that names the file.
 */
using System.Text.Json;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.UI.Theme;

/// <summary>The palette, type sizes, spacing and motion every screen is built from (the built-in resource "UI/Theme").</summary>
public sealed class UiTheme
{
    public const string RESOURCE_PATH = "UI/Theme";

    /// <summary>
    /// Lets a property such as "skyTop" in the file fill SkyTop. Kept in a static field because the
    /// serializer caches type metadata per options instance.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    /// <summary>
    /// TutorialClip also blends from this colour at its top row towards SkyBottom, so a change
    /// shows in the clip as well as on screens.
    /// </summary>
    public Color SkyTop { get; private init; }

    public Color SkyBottom { get; private init; }

    public Color Panel { get; private init; }

    public Color Shadow { get; private init; }

    public Color Scrim { get; private init; }

    public Color Primary { get; private init; }

    public Color PrimaryPressed { get; private init; }

    public Color PrimaryText { get; private init; }

    public Color Secondary { get; private init; }

    public Color SecondaryPressed { get; private init; }

    public Color SecondaryText { get; private init; }

    public Color Danger { get; private init; }

    public Color Text { get; private init; }

    public Color TextMuted { get; private init; }

    public Color TextOnDark { get; private init; }

    /// <summary>Accent colours for decoration (the four seed colours).</summary>
    public IReadOnlyList<Color> Accents { get; private init; } = [];

    public float TitleSize { get; private init; }

    public float HeadingSize { get; private init; }

    /// <summary>
    /// Text boxes are sized in multiples of this, five for a popup's message and three for the
    /// placeholder's, so a larger size also makes those boxes taller.
    /// </summary>
    public float BodySize { get; private init; }

    public float SmallSize { get; private init; }

    /// <summary>
    /// The settings column insets its rows by this on both sides and starts this far below the
    /// panel's top; its panel height depends on it too.
    /// </summary>
    public float Padding { get; private init; }

    /// <summary>
    /// The small gap, used between a mute label and its switch, between language choices and above
    /// the settings buttons.
    /// </summary>
    public float Grid { get; private init; }

    public float PanelRadius { get; private init; }

    public float ShadowOffset { get; private init; }

    public float ButtonHeight { get; private init; }

    public float ButtonRadius { get; private init; }

    /// <summary>
    /// PopupTemplate passes this and the two durations below to its PopIn component.
    /// </summary>
    public float PopupScaleFrom { get; private init; }

    public float PopupScaleSeconds { get; private init; }

    public float PopupFadeSeconds { get; private init; }

    public float PressScale { get; private init; }

    /// <summary>The theme shipped beside the game.</summary>
    public static string DefaultFile => Path.Combine(AppContext.BaseDirectory, "content", "UI", "Theme.json");

    /// <summary>Reads a theme file; a missing or broken one is a fault of the build and throws with its path.</summary>
    public static UiTheme Load(string file)
    {
        UiThemeFile data;
        try
        {
            // Deserialize returns null for a file holding just the JSON literal null; a file with
            // no content raises JsonException instead. This throw is caught below and wrapped with
            // the path like the others.
            data = JsonSerializer.Deserialize<UiThemeFile>(File.ReadAllText(file), Options)
                ?? throw new InvalidDataException("the file is empty");
            // Converted inside the try, so a FormatException from a colour is reported with the
            // file's path too.
            return From(data);
        }
        catch (Exception e) when (e is IOException or JsonException or FormatException or InvalidDataException or ArgumentNullException)
        {
            // Keeps the first exception as the inner one, so its type and stack stay available.
            throw new InvalidDataException($"The UI theme '{file}' could not be read: {e.Message}", e);
        }
    }

    /// <summary>
    /// The accents are turned into an array here because Select is lazy: left unevaluated, a bad
    /// accent colour would throw at first use, outside Load's catch. A null accent list makes
    /// Select throw ArgumentNullException, which is why Load's filter lists that type.
    /// </summary>
    private static UiTheme From(UiThemeFile d) => new()
    {
        SkyTop = Color.FromHex(d.SkyTop),
        SkyBottom = Color.FromHex(d.SkyBottom),
        Panel = Color.FromHex(d.Panel),
        Shadow = Color.FromHex(d.Shadow),
        Scrim = Color.FromHex(d.Scrim),
        Primary = Color.FromHex(d.Primary),
        PrimaryPressed = Color.FromHex(d.PrimaryPressed),
        PrimaryText = Color.FromHex(d.PrimaryText),
        Secondary = Color.FromHex(d.Secondary),
        SecondaryPressed = Color.FromHex(d.SecondaryPressed),
        SecondaryText = Color.FromHex(d.SecondaryText),
        Danger = Color.FromHex(d.Danger),
        Text = Color.FromHex(d.Text),
        TextMuted = Color.FromHex(d.TextMuted),
        TextOnDark = Color.FromHex(d.TextOnDark),
        Accents = d.Accents.Select(Color.FromHex).ToArray(),
        TitleSize = d.TitleSize,
        HeadingSize = d.HeadingSize,
        BodySize = d.BodySize,
        SmallSize = d.SmallSize,
        Padding = d.Padding,
        Grid = d.Grid,
        PanelRadius = d.PanelRadius,
        ShadowOffset = d.ShadowOffset,
        ButtonHeight = d.ButtonHeight,
        ButtonRadius = d.ButtonRadius,
        PopupScaleFrom = d.PopupScaleFrom,
        PopupScaleSeconds = d.PopupScaleSeconds,
        PopupFadeSeconds = d.PopupFadeSeconds,
        PressScale = d.PressScale,
    };
}
