using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.Core;

public sealed partial class EngineHost
{
    private RenderRegistry? rendering;

    /// <summary>Cameras, renderers, particle effects and lights for the window backend; made on first use.</summary>
    public RenderRegistry Rendering => rendering ??= RenderRegistry.CreateFor(this);
}
