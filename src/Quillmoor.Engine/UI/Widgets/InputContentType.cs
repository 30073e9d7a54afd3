namespace Quillmoor.Engine.UI;

/// <summary>What a text input accepts.</summary>
public enum InputContentType
{
    /// <summary>Any printable character.</summary>
    Standard,

    /// <summary>Digits, with a minus sign only in front.</summary>
    IntegerNumber,

    /// <summary>Digits, a minus sign in front and one decimal point.</summary>
    DecimalNumber,
}
