namespace Quillmoor.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>The mesh's box in world space, or an empty box at the object when there is no mesh.</summary>
    public Bounds WorldBounds => Mesh is null
        ? new Bounds(Transform.Position, default)
        : Mesh.Bounds.Transform(Transform.LocalToWorldMatrix);

    internal override void Register(RenderRegistry registry) => registry.Add(registry.MeshRendererList, this);

    internal override void Unregister(RenderRegistry registry) => registry.MeshRendererList.Remove(this);
}
