/*
 * Checks that a toggle keeps its state, its check graphic and its listeners in step, alone and in
 * a group that turns the other toggle off. Clicks and the IsOn property notify listeners, while
 * SetIsOnWithoutNotify changes the same state silently. The group tests share one pair of toggles
 * built by a helper.
 */
using System.Numerics;
using Quillmoor.Engine.UI;

namespace Quillmoor.Engine.Tests.UI;

public sealed class ToggleTests : UiTestBase
{
    [Fact]
    public void ClickFlipsAndNotifiesWhileSetWithoutNotifyRaisesNothing()
    {
        var toggle = Widget<Toggle>("Mute", 0, 0, 200, 200);
        var check = Element("Check", 0, 0, 50, 50, toggle.Transform).SceneObject.AddComponent<Image>();
        toggle.Graphic = check;
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);

        toggle.SetIsOnWithoutNotify(true);
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
        Assert.Empty(seen);

        Click(new Vector2(50, 50));
        Assert.False(toggle.IsOn);
        Assert.False(check.Enabled);
        toggle.IsOn = true;
        // Only the click and the property assignment are recorded; the silent switch at the start
        // left no entry.
        Assert.Equal([false, true], seen);
    }

    [Fact]
    public void GroupKeepsExactlyOneOnUnlessSwitchOffIsAllowed()
    {
        var (group, english, ukrainian) = Pair();
        english.SetIsOnWithoutNotify(true);
        var changes = new List<string>();
        english.OnValueChanged.AddListener(on => changes.Add($"en {on}"));
        ukrainian.OnValueChanged.AddListener(on => changes.Add($"ua {on}"));

        Click(new Vector2(250, 50));
        // The toggle that loses its place reports before the one that takes it, and this order is
        // part of the check.
        Assert.Equal(["en False", "ua True"], changes);
        Assert.Same(ukrainian, group.ActiveToggle);

        Click(new Vector2(250, 50));
        // Clicking the active toggle again cannot leave the group empty while AllowSwitchOff is
        // false.
        Assert.True(ukrainian.IsOn);

        group.AllowSwitchOff = true;
        Click(new Vector2(250, 50));
        Assert.Null(group.ActiveToggle);
    }

    [Fact]
    public void SetWithoutNotifyInAGroupTurnsTheOthersOffSilently()
    {
        var (_, a, b) = Pair();
        // Switched on before the listeners are attached, so the count covers only the silent
        // change.
        a.IsOn = true;
        var raised = 0;
        a.OnValueChanged.AddListener(_ => raised++);
        b.OnValueChanged.AddListener(_ => raised++);

        b.SetIsOnWithoutNotify(true);

        Assert.False(a.IsOn);
        Assert.Equal(0, raised);
    }

    /// <summary>Two 200-unit toggles in one group, the second one 400 units to the right.</summary>
    private (ToggleGroup Group, Toggle First, Toggle Second) Pair()
    {
        // The second toggle covers canvas x 400..600, which is screen x 200..300, so clicks at x
        // 250 hit it.
        var group = Element("Languages", 0, 0, 1000, 200).SceneObject.AddComponent<ToggleGroup>();
        var first = Widget<Toggle>("First", 0, 0, 200, 200, group.Transform);
        var second = Widget<Toggle>("Second", 400, 0, 200, 200, group.Transform);
        first.Group = group;
        second.Group = group;
        return (group, first, second);
    }
}
