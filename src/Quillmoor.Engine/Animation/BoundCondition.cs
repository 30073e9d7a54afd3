/*
 * Tests one live parameter value against a mode and threshold, reading it by slot so that checking
 * a transition needs no name lookup.
 */
namespace Quillmoor.Engine.Animation;

/// <summary>A condition with its parameter resolved to an index; -1 never holds.</summary>
internal readonly record struct BoundCondition(int Parameter, AnimatorConditionMode Mode, float Threshold)
{
    public bool Holds(AnimatorParameterSet parameters)
    {
        // Applies to IfNot and NotEqual too, so a transition with an unresolved parameter is never
        // taken.
        if (Parameter < 0)
        {
            return false;
        }

        var v = parameters.ValueAt(Parameter);
        return Mode switch
        {
            AnimatorConditionMode.If => v != 0,
            AnimatorConditionMode.IfNot => v == 0,
            AnimatorConditionMode.Greater => v > Threshold,
            AnimatorConditionMode.Less => v < Threshold,
            AnimatorConditionMode.Equals => v == Threshold,
            AnimatorConditionMode.NotEqual => v != Threshold,
            _ => false,
        };
    }
}
