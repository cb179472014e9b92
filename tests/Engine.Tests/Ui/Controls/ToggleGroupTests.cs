/*
 * Checks that toggles sharing a group behave as a choice of one, whether changed by click, key or
 * code. The constructor puts the group on the root with three toggles as its children, each with
 * its own check mark, and logs changes as "index:state" in one list. States condenses the three
 * toggles into a string such as "010", so a test can compare the whole group at once.
 */
using Engine.Input;
using Engine.Tests.Ui.Events;
using Engine.Ui.Controls;

namespace Engine.Tests.Ui.Controls;

public class ToggleGroupTests
{
    private readonly EventFixture f;
    private readonly Toggle[] toggles = new Toggle[3];
    private readonly ToggleGroup group;
    private readonly List<string> events = [];

    public ToggleGroupTests()
    {
        ToggleGroup g = null!;
        f = new EventFixture((_, root) =>
        {
            g = root.AddComponent<ToggleGroup>();
            for (int i = 0; i < 3; i++)
            {
                var o = EventFixture.Box(root, $"t{i}", 100 + 200 * i, 100, 150, 150);
                var check = EventFixture.Box(o, "check", 120 + 200 * i, 120, 20, 20);
                // The listener runs long after the loop, and a for loop shares one variable
                // between its passes, so each listener needs its own copy of the index.
                int index = i;
                toggles[i] = o.AddComponent<Toggle>(t =>
                {
                    t.Group = g;
                    t.Graphic = check.GetComponent<Box>();
                });
                toggles[i].OnValueChanged.AddListener(on => events.Add($"{index}:{on}"));
            }
        });
        group = g;
        f.Step();
    }

    private string States => string.Concat(toggles.Select(t => t.IsOn ? '1' : '0'));

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Return)]
    public void A_key_ticks_the_focused_toggle(Key key)
    {
        f.Events.SetSelected(toggles[1].Object);
        f.Step();
        f.Tap(key);
        Assert.Equal("010", States);
    }

    /// <summary>
    /// Choosing 0 and then 2 raises "0:False" before "2:True": the old choice goes off before the
    /// new one is announced. A second click on the chosen toggle turns it off only if
    /// AllowSwitchOff is set.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0 }, "100", new[] { "0:True" })]
    [InlineData(false, new[] { 0, 2 }, "001", new[] { "0:True", "0:False", "2:True" })]
    [InlineData(false, new[] { 1, 1 }, "010", new[] { "1:True", "1:True" })]   // choosing again raises the event again
    [InlineData(true, new[] { 1, 1 }, "000", new[] { "1:True", "1:False" })]   // a group that allows switching off
    public void Clicks_choose_one_option(bool allowSwitchOff, int[] clicks, string states, string[] raised)
    {
        group.AllowSwitchOff = allowSwitchOff;
        foreach (var i in clicks) f.ClickOn(toggles[i].Object);
        Assert.Equal(states, States);
        Assert.Equal(raised, events);
    }

    [Fact]
    public void Every_option_may_start_off_and_code_may_switch_all_off()
    {
        Assert.Equal("000", States);
        Assert.False(group.AnyTogglesOn());
        toggles[1].IsOn = true;
        // The rule that a click can't clear the last choice doesn't bind this call.
        group.SetAllTogglesOff();
        Assert.Equal("000", States);
    }

    [Fact]
    public void The_check_mark_shows_only_while_on()
    {
        toggles[2].IsOn = true;
        Assert.True(toggles[2].Graphic!.Enabled);
        // Switching toggle 0 on turns toggle 2 off through the group, and its mark must follow at
        // once, without a step.
        toggles[0].IsOn = true;
        Assert.False(toggles[2].Graphic!.Enabled);
    }

    [Fact]
    public void Setting_without_notify_still_keeps_one_on_but_raises_nothing()
    {
        toggles[0].IsOn = true;
        // Drops whatever the first assignment logged, so the empty list below speaks for the
        // silent call alone, including toggle 0 going off.
        events.Clear();
        toggles[1].SetIsOnWithoutNotify(true);
        Assert.Equal("010", States);
        Assert.Empty(events);
    }

    [Fact]
    public void A_toggle_outside_any_group_flips()
    {
        // With no group to hold it on, the second click switches the toggle off again.
        toggles[0].Group = null;
        f.ClickOn(toggles[0].Object);
        f.ClickOn(toggles[0].Object);
        Assert.Equal(["0:True", "0:False"], events);
    }

    [Fact]
    public void A_cloned_group_holds_only_its_own_toggles()
    {
        var copy = f.Root.Clone();
        f.Step();
        var copiedGroup = copy.GetComponent<ToggleGroup>()!;
        // The copied toggles must join the copied group and not the one they were cloned from;
        // each one's parent is checked to be the cloned root.
        Assert.Equal(3, copiedGroup.Toggles.Count);
        Assert.All(copiedGroup.Toggles, t => Assert.Same(copy, t.Object.Parent));
    }
}
