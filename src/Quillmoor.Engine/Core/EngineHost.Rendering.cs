using Quillmoor.Engine.Particles;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.Core;

public sealed partial class EngineHost
{
    private RenderRegistry? rendering;

    /// <summary>Cameras, renderers, particle effects and lights for the window backend; particles are simulated with it.</summary>
    public RenderRegistry Rendering
    {
        get
        {
            if (rendering is null)
            {
                rendering = new RenderRegistry();
                AddSystem(new ParticleSimulation(), SystemStage.AfterLateUpdate);
            }

            return rendering;
        }
    }
}
