using Quillmoor.Engine.Core;

namespace Quillmoor.Transforms;

/// <summary>
/// Base of the small transform animators. Pooled ones start when the pool hands their object
/// out; the others start each time they become active.
/// </summary>
public abstract class TransformBehaviour : Component
{
    public bool playOnAwake { get; set; } = true;

    public bool isPoolable { get; set; } = true;

    public abstract void Play();

    protected override void OnEnable()
    {
        if (!isPoolable && playOnAwake)
        {
            Play();
        }
    }
}
