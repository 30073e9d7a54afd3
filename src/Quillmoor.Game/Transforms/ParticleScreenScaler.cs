using Quillmoor.Engine.Core;
using Quillmoor.Engine.UI;

namespace Quillmoor.UI;

/// <summary>Scales an effect shown over the interface by the scale of the interface root it sits in.</summary>
public sealed class ParticleScreenScaler : Component
{
    public Canvas? canvas { get; private set; }

    protected override void OnCreate()
    {
        var top = Transform;
        while (top.Parent is not null)
        {
            top = top.Parent;
        }

        canvas = top.SceneObject.GetComponentInChildren<Canvas>(includeInactive: true);
        if (canvas is not null)
        {
            Transform.LocalScale *= canvas.Transform.LocalScale;
        }
    }
}
