/*
 * Fetches the renderer's material on creation, then runs the subclass's Override at once if
 * playOnAwake is set; otherwise a caller has to run it.
 */
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Tools;

/// <summary>Changes one parameter of its renderer's own material instance.</summary>
public abstract class BaseMaterialOverride : Component
{
    public MaterialOverride materialProperties { get; set; }

    public Material? material { get; private set; }

    public abstract void Override();

    protected override void OnCreate()
    {
        material = GetComponent<Renderer>()?.Material;
        if (materialProperties.playOnAwake)
        {
            Override();
        }
    }
}
