namespace Quillmoor.Engine.Particles;

/// <summary>Whether live particles move with their effect's object or stay where they were born.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>Positions are local to the effect's object, so they follow it; draw them through its transform.</summary>
    Local,

    /// <summary>Positions are world positions; a moving effect leaves its particles behind.</summary>
    World,
}
