using System.Numerics;
using Quillmoor.Engine.Core;

namespace Quillmoor.InputProcessing;

/// <summary>The same gestures from the mouse's left button; kept for tools, the listener uses touches.</summary>
public sealed class MouseProcessor : BaseInputProcessor
{
    /// <summary>Name of the raw horizontal mouse axis whose value drives drags.</summary>
    public const string MOUSE_X_AXIS = "Mouse X";

    public MouseProcessor(EngineHost host)
        : base(host)
    {
    }

    public override void ProcessInput()
    {
        var input = host.Input;
        var pos = new Vector3(input.MousePosition.X, input.MousePosition.Y, 0f);
        if (input.GetMouseButtonDown(0))
        {
            RecordTap(pos);
        }

        if (input.GetMouseButtonUp(0))
        {
            Tap(pos);
            Swipe(pos);
        }

        if (input.GetMouseButton(0))
        {
            Drag(pos, input.MouseDeltaX);
        }
    }
}
