using Quillmoor.Engine.Rendering;

namespace Quillmoor.UI.Building;

/// <summary>
/// Sizes and colours of the menu screens' form widgets (the built-in resource "UI/Menus/Layout"),
/// in the 1080x1920 reference units of the interface.
/// </summary>
public sealed class MenuLayout
{
    public const string RESOURCE_PATH = "UI/Menus/Layout";

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content", "UI", "Menus");

    public static string DefaultFile => Path.Combine(Folder, "Layout.json");

    public static string TextsFile => Path.Combine(Folder, "Texts.json");

    public float PanelWidth { get; init; }

    /// <summary>The developer screen's panel, wider to fit a field and a button on one row.</summary>
    public float DevPanelWidth { get; init; }

    public float RowHeight { get; init; }

    public float RowSpacing { get; init; }

    public float SliderHeight { get; init; }

    public float TrackHeight { get; init; }

    public float HandleSize { get; init; }

    public float SwitchWidth { get; init; }

    public float SwitchHeight { get; init; }

    /// <summary>Gap between a switch's knob and its edge.</summary>
    public float KnobInset { get; init; }

    /// <summary>How long a switch's knob takes to slide across.</summary>
    public float SwitchSeconds { get; init; }

    public float InputWidth { get; init; }

    public float DropdownWidth { get; init; }

    public string Track { get; init; } = "#000000";

    public string Field { get; init; } = "#FFFFFF";

    public int DevButtonColumns { get; init; }

    /// <summary>The frame rate the frame-rate tracker asks of the app.</summary>
    public int TargetFrameRate { get; init; }

    public Color TrackColor => Color.FromHex(Track);

    public Color FieldColor => Color.FromHex(Field);

    /// <summary>One row and the gap below it.</summary>
    public float RowStep => RowHeight + RowSpacing;
}
