using System.Numerics;
using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.Rendering;

/// <summary>Light from far away, shining along its object's forward (+Z) axis.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>The unit direction the light travels in, world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected override void OnEnable() => Host.Rendering.Add(Host.Rendering.DirectionalLightList, this);

    protected override void OnDisable() => Host.Rendering.DirectionalLightList.Remove(this);
}
