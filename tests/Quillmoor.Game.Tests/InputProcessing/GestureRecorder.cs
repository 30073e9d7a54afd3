using System.Numerics;
using Quillmoor.Engine.Core;
using Quillmoor.InputProcessing;

namespace Quillmoor.Tests.InputProcessing;

/// <summary>An object that answers every gesture and writes down what it was told, in order.</summary>
internal sealed class GestureRecorder : Component, IInstantTappable, ITappable, ISwipeable, IDraggable
{
    public List<string> Calls { get; } = [];

    public void InstantTap() => Calls.Add("instant");

    public void Tap() => Calls.Add("tap");

    public void OnSwiped(Vector3 endPosition) => Calls.Add($"swipe {endPosition.X} {endPosition.Y}");

    public void Drag(float dragAmount) => Calls.Add($"drag {dragAmount}");
}
