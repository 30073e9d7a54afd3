/*
 * Coordinates toggles that join through Toggle.Group. When one turns on, Toggle.Set calls
 * TurnOthersOff; when one is asked to turn off, it first consults AllowSwitchOff and AnyOtherOn
 * and may refuse. The state itself stays in each toggle, so the group holds just the membership
 * list.
 */
using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.UI;

/// <summary>Keeps at most one of its toggles on (exactly one unless <see cref="AllowSwitchOff"/>).</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    /// <summary>The toggle that is on, or null.</summary>
    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var t in toggles)
            {
                if (t.IsOn)
                {
                    return t;
                }
            }

            return null;
        }
    }

    public void SetAllTogglesOff(bool notify = true)
    {
        // Lifts the rule for the loop; otherwise the last toggle still on would refuse Set(false).
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var t in toggles.ToArray())
        {
            t.Set(false, notify);
        }

        AllowSwitchOff = allow;
    }

    internal void Add(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
        {
            toggles.Add(toggle);
        }
    }

    internal void Remove(Toggle toggle) => toggles.Remove(toggle);

    internal bool AnyOtherOn(Toggle toggle)
    {
        foreach (var t in toggles)
        {
            if (t != toggle && t.IsOn)
            {
                return true;
            }
        }

        return false;
    }

    internal void TurnOthersOff(Toggle keep, bool notify)
    {
        // Iterates a copy, since listeners run by Set may change the membership. The kept toggle
        // is already on here, so AnyOtherOn lets the others go off.
        foreach (var t in toggles.ToArray())
        {
            if (t != keep && t.IsOn)
            {
                t.Set(false, notify);
            }
        }
    }
}
