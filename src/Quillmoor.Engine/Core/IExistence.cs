namespace Quillmoor.Engine.Core;

/// <summary>Something that can stop existing (a destroyed scene object or component).</summary>
public interface IExistence
{
    bool Exists { get; }
}
