namespace Quillmoor.Engine.Particles;

/// <summary>What happens to an effect's object once it has stopped emitting and its last particle died.</summary>
public enum ParticleStopAction
{
    None,

    /// <summary>The object is deactivated (a pooled effect can be taken again).</summary>
    Disable,

    /// <summary>The object is destroyed at the end of the frame (one-shot effects made from templates).</summary>
    Destroy,
}
