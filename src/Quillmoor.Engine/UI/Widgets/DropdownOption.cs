using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.UI;

/// <summary>One choice of a <see cref="Dropdown"/>: its label and an optional picture.</summary>
public sealed record DropdownOption(string Text, Texture? Image = null);
