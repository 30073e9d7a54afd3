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
        Assert.Equal([false, true], seen);
    }

    [Fact]
    public void GroupKeepsExactlyOneOnUnlessSwitchOffIsAllowed()
    {
        var group = Element("Languages", 0, 0, 1000, 200).SceneObject.AddComponent<ToggleGroup>();
        var english = Widget<Toggle>("English", 0, 0, 200, 200, group.Transform);
        var ukrainian = Widget<Toggle>("Ukrainian", 400, 0, 200, 200, group.Transform);
        english.Group = group;
        ukrainian.Group = group;
        english.SetIsOnWithoutNotify(true);
        var changes = new List<string>();
        english.OnValueChanged.AddListener(on => changes.Add($"en {on}"));
        ukrainian.OnValueChanged.AddListener(on => changes.Add($"ua {on}"));

        Click(new Vector2(250, 50));
        Assert.Equal(["en False", "ua True"], changes);
        Assert.Same(ukrainian, group.ActiveToggle);

        Click(new Vector2(250, 50));
        Assert.True(ukrainian.IsOn);

        group.AllowSwitchOff = true;
        Click(new Vector2(250, 50));
        Assert.Null(group.ActiveToggle);
    }

    [Fact]
    public void SetWithoutNotifyInAGroupTurnsTheOthersOffSilently()
    {
        var group = Element("Group", 0, 0, 10, 10).SceneObject.AddComponent<ToggleGroup>();
        var a = Widget<Toggle>("A", 0, 0, 10, 10, group.Transform);
        var b = Widget<Toggle>("B", 0, 0, 10, 10, group.Transform);
        a.Group = group;
        b.Group = group;
        a.IsOn = true;
        var raised = 0;
        a.OnValueChanged.AddListener(_ => raised++);
        b.OnValueChanged.AddListener(_ => raised++);

        b.SetIsOnWithoutNotify(true);

        Assert.False(a.IsOn);
        Assert.Equal(0, raised);
    }
}
