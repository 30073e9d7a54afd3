using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Input;

namespace Quillmoor.InputProcessing;

/// <summary>Reads the engine's single touch; on the desktop the window reports the mouse as that touch.</summary>
public sealed class TouchProcessor : BaseInputProcessor
{
    public TouchProcessor(EngineHost host)
        : base(host)
    {
    }

    public override void ProcessInput()
    {
        var input = host.Input;
        if (input.TouchCount != 1)
        {
            // A second finger cancels the gesture: nothing recorded so far may be delivered.
            currentInteractable = null;
            return;
        }

        var touch = input.GetTouch(0);
        var pos = new Vector3(touch.Position.X, touch.Position.Y, 0f);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                RecordTap(pos);
                break;
            case TouchPhase.Moved:
                Drag(pos, touch.DeltaPosition.X);
                break;
            case TouchPhase.Ended:
                Tap(pos);
                Swipe(pos);
                break;
            default:
                break;
        }
    }
}
