using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.Rendering;

/// <summary>
/// A component the window backend draws. It is listed for drawing while it is enabled on an
/// active object; cameras pick it by its object's layer.
/// </summary>
public abstract class Renderer : Component
{
    private Material? sharedMaterial;
    private bool ownsMaterial;

    /// <summary>The material as assigned; after <see cref="Material"/> was read, this renderer's own copy.</summary>
    public Material? SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            sharedMaterial = value;
            ownsMaterial = false;
        }
    }

    /// <summary>
    /// This renderer's own material: on first access a copy of the shared one (or a new default
    /// material) is made, so changing it never touches other renderers.
    /// </summary>
    public Material Material
    {
        get
        {
            if (!ownsMaterial)
            {
                sharedMaterial = sharedMaterial is null ? CreateDefaultMaterial() : new Material(sharedMaterial);
                ownsMaterial = true;
            }

            return sharedMaterial!;
        }
        set => SharedMaterial = value;
    }

    /// <summary>Whether <see cref="Material"/> has made this renderer's own copy.</summary>
    public bool HasOwnMaterial => ownsMaterial;

    protected override void OnEnable() => Register(Host.Rendering);

    protected override void OnDisable() => Unregister(Host.Rendering);

    /// <summary>The material made when none was assigned and the renderer's own is asked for.</summary>
    protected virtual Material CreateDefaultMaterial() => new();

    internal abstract void Register(RenderRegistry registry);

    internal abstract void Unregister(RenderRegistry registry);
}
