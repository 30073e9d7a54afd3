using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Input;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Tests.InputProcessing;

/// <summary>A main camera looking down +Z at a unit box in the middle of a 540x960 screen.</summary>
internal sealed class InputTestScene
{
    public static readonly Vector2 Centre = new(270f, 480f);
    public static readonly Vector2 Empty = new(10f, 10f);

    private readonly EngineHost host;

    public InputTestScene(EngineHost host)
    {
        this.host = host;
        var camera = host.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();

        Target = host.CreateObject("Target");
        Target.AddComponent<BoxCollider>();
        Recorder = Target.AddComponent<GestureRecorder>();
    }

    public SceneObject Target { get; }

    public GestureRecorder Recorder { get; }

    /// <summary>Reports the given fingers for the next frame and runs it.</summary>
    public void Frame(params Touch[] touches)
    {
        foreach (var touch in touches)
        {
            host.Input.Next.AddTouch(touch);
        }

        host.Step(1f / 60f);
    }

    public static Touch Finger(Vector2 position, TouchPhase phase, float deltaX = 0f, int id = 0) =>
        new(id, position, new Vector2(deltaX, 0f), phase);
}
