namespace Quillmoor.Engine.Animation;

/// <summary>A transition with its states and parameters resolved; <see cref="From"/> -1 is any state.</summary>
internal sealed class BoundTransition(int from, int to, BoundCondition[] conditions, AnimatorTransition source)
{
    public int From { get; } = from;

    public int To { get; } = to;

    public bool CanBeTaken(int current, float normalizedTime, AnimatorParameterSet parameters)
    {
        if (From >= 0 ? From != current : To == current && !source.CanTransitionToSelf)
        {
            return false;
        }

        if (source.HasExitTime && normalizedTime < source.ExitTime)
        {
            return false;
        }

        foreach (var condition in conditions)
        {
            if (!condition.Holds(parameters))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Clears the triggers this transition tested: taking it uses them up.</summary>
    public void ConsumeTriggers(AnimatorParameterSet parameters)
    {
        foreach (var condition in conditions)
        {
            if (condition.Parameter >= 0 && parameters.TypeAt(condition.Parameter) == AnimatorParameterType.Trigger)
            {
                parameters.ResetAt(condition.Parameter);
            }
        }
    }
}
