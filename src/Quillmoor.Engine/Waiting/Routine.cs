using System.Collections;
using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.Waiting;

/// <summary>A running waiting operation, owned by a component.</summary>
public sealed class Routine : IWaitable
{
    private readonly Stack<IEnumerator> stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    public bool WasStopped { get; private set; }

    internal object? Current { get; set; }

    internal double ResumeAt { get; set; }

    internal int YieldFrame { get; set; }

    internal void Stop()
    {
        IsDone = true;
        WasStopped = true;
        stack.Clear();
    }

    /// <summary>Runs the body up to its next wait; returns false when it has finished.</summary>
    internal bool Advance()
    {
        while (stack.Count > 0 && !IsDone)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }

            Current = top.Current;
            return true;
        }

        IsDone = true;
        Current = null;
        return false;
    }
}
