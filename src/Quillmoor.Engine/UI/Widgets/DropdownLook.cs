using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.UI;

/// <summary>How a dropdown's open list looks; sizes in canvas units (0 item height: the dropdown's own height).</summary>
public sealed record DropdownLook
{
    public float ItemHeight { get; init; }

    public float FontSize { get; init; } = 44;

    public float TextPadding { get; init; } = 24;

    public float CornerRadius { get; init; }

    public Color ListColor { get; init; } = Color.White;

    public Color ItemColor { get; init; } = Color.White;

    public Color SelectedItemColor { get; init; } = new(0.85f, 0.92f, 1f);

    public Color TextColor { get; init; } = Color.Black;

    /// <summary>Sort order of the canvas the list opens on, above every screen.</summary>
    public int SortOrder { get; init; } = 30000;
}
