using Quillmoor.Engine.UI;

namespace Quillmoor.Engine.Raylib.Window;

/// <summary>The desktop clipboard through the window (raylib passes UTF-8 both ways).</summary>
public sealed class RaylibClipboard : IClipboard
{
    public string GetText() => RL.GetClipboardText_() ?? string.Empty;

    public void SetText(string text) => RL.SetClipboardText(text);
}
