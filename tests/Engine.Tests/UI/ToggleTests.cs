/*
 * Checks toggles alone and in a group: which one is on, in what order listeners hear of it, and
 * whether the checkmark follows. The group test logs every notification as name and value, and
 * clears the log between phases so that each assertion sees its own changes. The click test goes
 * through the pointer path of UiScene instead of setting the value.
 */
using Pitvane.Engine.UI;

namespace Pitvane.Engine.Tests.UI;

public sealed class ToggleTests
{
    [Fact]
    public void SwitchingInAGroupFiresOldOffBeforeNewOn()
    {
        using var host = new HeadlessHost();
        var groupObject = new SceneObject("Group");
        var group = groupObject.AddComponent<ToggleGroup>();
        var log = new List<string>();
        // The listener is attached before the first step, so the group's own choice at start is
        // logged too.
        Toggle Make(string name)
        {
            var t = new SceneObject(name, groupObject.Transform).AddComponent<Toggle>();
            t.Group = group;
            t.OnValueChanged.AddListener(on => log.Add($"{name}:{on}"));
            return t;
        }
        var a = Make("A");
        var b = Make("B");
        var c = Make("C");
        host.Step();
        // Without switch-off the group turns the first one on when it starts.
        Assert.True(a.IsOn);
        Assert.Equal(new[] { "A:True" }, log);

        log.Clear();
        b.IsOn = true;
        Assert.Equal(new[] { "A:False", "B:True" }, log);
        Assert.False(a.IsOn);

        // The only toggle on cannot be switched off.
        log.Clear();
        b.IsOn = false;
        Assert.True(b.IsOn);
        group.AllowSwitchOff = true;
        b.IsOn = false;
        Assert.False(group.AnyTogglesOn());
        // The refused switch-off still notifies, with the value that stayed: B:True. The second
        // attempt, now allowed, adds B:False.
        Assert.Equal(new[] { "B:True", "B:False" }, log);

        log.Clear();
        c.SetIsOnWithoutNotify(true);
        Assert.Empty(log);
        Assert.Same(c, group.GetFirstActiveToggle());
    }

    [Fact]
    public void ClickTogglesAndCheckmarkFollows()
    {
        using var host = new HeadlessHost();
        var ui = new UiScene(host);
        var toggle = ui.Box<Toggle>("Toggle", 10, 10, 40, 40);
        var check = new SceneObject("Check", toggle.SceneObject.Transform).AddComponent<RawImage>();
        toggle.Graphic = check;
        // Without a transition the tint can be read as exactly 0 or 1 right after the frame.
        toggle.ToggleTransition = ToggleTransition.None;
        host.Step();
        Assert.Equal(0f, check.Tint.a);
        ui.Click(new System.Numerics.Vector2(30, 30));
        Assert.True(toggle.IsOn);
        Assert.Equal(1f, check.Tint.a);
    }
}
