namespace Quillmoor.Engine.Waiting;

/// <summary>An operation a routine can wait on (a scene load, a download, another routine).</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
