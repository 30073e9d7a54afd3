namespace Quillmoor.Engine.UI;

/// <summary>What happens to lines that do not fit the height of a label.</summary>
public enum TextOverflow
{
    /// <summary>They are drawn beyond the rectangle.</summary>
    Overflow,

    /// <summary>They are left out (the first line always shows).</summary>
    Truncate,
}
