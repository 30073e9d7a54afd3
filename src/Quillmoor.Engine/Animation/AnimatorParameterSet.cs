/*
 * Holds parameter values in arrays, with a name map giving each parameter its slot, which is its
 * position in the declared list. Conditions resolve a name to a slot once and then read by slot,
 * while Set and Get look the name up on each call and check its type. A missing name or wrong type
 * is logged and handled without throwing.
 */
using Quillmoor.Engine.Logging;

namespace Quillmoor.Engine.Animation;

/// <summary>The live values of a controller's parameters, looked up by name without allocating.</summary>
internal sealed class AnimatorParameterSet
{
    private readonly Dictionary<string, int> index = new(StringComparer.Ordinal);
    private readonly AnimatorParameterType[] types;

    // Doubles hold every int exactly as well as every float.
    private readonly double[] values;
    private readonly string owner;

    public AnimatorParameterSet(IReadOnlyList<AnimatorParameter> parameters, string owner)
    {
        this.owner = owner;
        types = new AnimatorParameterType[parameters.Count];
        values = new double[parameters.Count];
        for (var i = 0; i < parameters.Count; i++)
        {
            var p = parameters[i];
            // The slot of a repeated name stays allocated but unreachable by name, so later
            // parameters still match their list positions.
            if (!index.TryAdd(p.Name, i))
            {
                Log.Warning($"Animator '{owner}': parameter '{p.Name}' is declared twice; the first one is used.");
                continue;
            }

            types[i] = p.Type;
            // Int defaults are cut towards zero, so 2.9 starts as 2; a bool or trigger becomes
            // exactly 1 or 0.
            values[i] = p.Type switch
            {
                AnimatorParameterType.Float => p.DefaultValue,
                AnimatorParameterType.Int => (int)p.DefaultValue,
                _ => p.DefaultValue != 0f ? 1 : 0,
            };
        }
    }

    /// <summary>The index of a parameter, or -1 (with a warning) when there is none of that name.</summary>
    public int IndexOf(string name)
    {
        if (index.TryGetValue(name, out var i))
        {
            return i;
        }

        Log.Warning($"Animator '{owner}' has no parameter '{name}'.");
        return -1;
    }

    public AnimatorParameterType TypeAt(int i) => types[i];

    public double ValueAt(int i) => values[i];

    /// <summary>
    /// Zero is the unset state of a trigger, which is how a taken transition uses it up.
    /// </summary>
    public void ResetAt(int i) => values[i] = 0;

    public void Set(string name, AnimatorParameterType type, double value)
    {
        var i = Find(name, type);
        if (i >= 0)
        {
            values[i] = value;
        }
    }

    public double Get(string name, AnimatorParameterType type)
    {
        var i = Find(name, type);
        return i >= 0 ? values[i] : 0;
    }

    /// <summary>
    /// Returns -1 for an unknown name or a type mismatch, on which Set changes nothing and Get
    /// returns 0.
    /// </summary>
    private int Find(string name, AnimatorParameterType type)
    {
        var i = IndexOf(name);
        if (i >= 0 && types[i] != type)
        {
            Log.Warning($"Animator '{owner}': parameter '{name}' is of type {types[i]}, not {type}.");
            return -1;
        }

        return i;
    }
}
