namespace Quillmoor.Engine.UI;

/// <summary>Lines children up from left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    private protected override int MainAxis => 0;
}
