namespace Quillmoor.Engine.UI;

/// <summary>One line of laid-out text: a range of the source string and its width.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
