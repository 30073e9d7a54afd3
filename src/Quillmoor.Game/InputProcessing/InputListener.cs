using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;

namespace Quillmoor.InputProcessing;

/// <summary>
/// The app's one reader of gestures. Other parts switch it off and on through <see cref="Component.Enabled"/>;
/// while it is off no input is read at all.
/// </summary>
public sealed class InputListener : Component
{
    public BaseInputProcessor? processor { get; private set; }

    protected override void OnStart()
    {
        var touch = new TouchProcessor(Host);
        touch.Init(DependencyManager.Get<DragConfig>() ?? new DragConfig());
        processor = touch;
    }

    protected override void OnUpdate() => processor?.ProcessInput();
}
