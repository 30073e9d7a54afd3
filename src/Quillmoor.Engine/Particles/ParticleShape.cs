namespace Quillmoor.Engine.Particles;

/// <summary>Where particles are born and which way they leave.</summary>
public enum ParticleShape
{
    /// <summary>At the centre, in any direction.</summary>
    Point,

    /// <summary>Inside a ball of the shape radius, moving outwards.</summary>
    Sphere,

    /// <summary>On a disc of the shape radius in the XZ plane, moving up (+Y) within the shape angle.</summary>
    Cone,
}
