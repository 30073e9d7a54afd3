using System.Collections;
using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.Tests.Core;

/// <summary>A bare component that tests start routines on.</summary>
public sealed class Ticker : Component
{
    public Waiting.Routine Run(IEnumerator body) => StartRoutine(body);
}
