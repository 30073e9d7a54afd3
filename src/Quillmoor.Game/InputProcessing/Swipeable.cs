using System.Numerics;
using Quillmoor.Engine.Core;

namespace Quillmoor.InputProcessing;

/// <summary>The swipe receiver of a garbage piece; every instance reports through one shared event.</summary>
public sealed class Swipeable : Component, ISwipeable
{
    static Swipeable()
    {
        EngineStatics.RegisterReset(() => Swiped = null);
    }

    /// <summary>Raised with the swiped piece and the lift position in screen pixels.</summary>
    public static event Action<Swipeable, Vector3>? Swiped;

    public void OnSwiped(Vector3 endPosition) => Swiped?.Invoke(this, endPosition);
}
