namespace Quillmoor.Engine.UI;

/// <summary>Stacks children from the top down.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    private protected override int MainAxis => 1;
}
