using Quillmoor.Engine.UI;

namespace Quillmoor.Engine.Core;

public sealed partial class EngineHost
{
    private UiSystem? ui;

    /// <summary>The user interface: canvases, layout, pointer events and the draw list; made on first use.</summary>
    public UiSystem UI => ui ??= CreateUi();

    private UiSystem CreateUi()
    {
        var system = new UiSystem(this);
        AddSystem(system.Events, SystemStage.AfterInput);
        return system;
    }
}
