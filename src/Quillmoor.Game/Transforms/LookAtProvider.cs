using Quillmoor.Engine.Core;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Transforms;

/// <summary>Turns its object every frame so that its forward axis points at the main camera.</summary>
public sealed class LookAtProvider : Component
{
    public Camera? camera { get; private set; }

    protected override void OnCreate()
    {
        camera = Host.Rendering.MainCamera;
    }

    protected override void OnLateUpdate()
    {
        camera ??= Host.Rendering.MainCamera;
        if (camera is not null)
        {
            Transform.LookAt(camera.Transform.Position);
        }
    }
}
