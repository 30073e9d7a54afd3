namespace Quillmoor.Engine.UI;

/// <summary>The desktop clipboard's text.</summary>
public interface IClipboard
{
    string GetText();

    void SetText(string text);
}
