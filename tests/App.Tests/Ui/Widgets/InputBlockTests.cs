using System.Numerics;
using App.Core;
using App.Tests.Core;
using App.Ui.Input;
using App.Ui.Pulses;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Events;

namespace App.Tests.Ui.Widgets;

/// <summary>The input block that switches the app's controls off and back, the blocking layer kept by a list of panels, and the press hook.</summary>
public class InputBlockTests
{
    /// <summary>
    /// Controls with pulses on a screen, one of them "Locked" (switched off) and one "Still" (its pulse
    /// stopped) before anything happens, and a block panel, switched off, holding its own "Skip" button.
    /// </summary>
    private sealed class Screen : IDisposable
    {
        private readonly AppState state = new();
        public readonly WidgetFixture F = new();
        public SceneObject Block = null!;

        public Screen(bool withStateObject = true)
        {
            if (withStateObject) GeneralData.Instance = new GeneralData();
            F.Start(f =>
            {
                Control(f.Canvas, "Play", 0);
                Control(f.Canvas, "Locked", 1);
                Control(f.Canvas, "Still", 2);
                Block = UiElements.Stretch(f.Canvas, "Block", active: false);
                Block.AddComponent<InputGobbler>();
                Control(Block, "Skip", 3);
            });
            F.Host.Step();
            Control("Locked").Enabled = false;
            Pulse("Still").StopLerp(true);
        }

        private void Control(SceneObject parent, string name, int row)
        {
            var o = F.Element(name, new Vector2(300, 100), new Vector2(100, 1500 - row * 200), parent);
            UiElements.Box(o, Color.White);
            o.AddComponent<Button>();
            o.AddComponent<ColourPingPongImage>();
        }

        public Button Control(string name) => F.Canvas.SelfAndDescendants().First(o => o.Name == name).GetComponent<Button>()!;

        public ColourPingPongImage Pulse(string name) => Control(name).GetComponent<ColourPingPongImage>()!;

        public void Dispose()
        {
            F.Dispose();
            state.Dispose();
        }
    }

    [Theory]
    // control, switched on while blocked, its pulse stopped while blocked, after the block: switched on, pulse stopped
    [InlineData("Play", false, true, true, false)]
    [InlineData("Locked", false, false, false, false)] // off before: stays off
    [InlineData("Still", false, true, true, true)]     // its pulse stood still before: it stays still
    [InlineData("Skip", true, false, true, false)]     // the block's own panel stays usable
    public void The_block_switches_the_other_controls_off_and_afterwards_restores_exactly_what_it_switched_off(
        string name, bool onWhileBlocked, bool stillWhileBlocked, bool onAfter, bool stillAfter)
    {
        using var s = new Screen();
        for (int cycle = 0; cycle < 2; cycle++)
        {
            s.Block.SetActive(true);
            s.F.Host.Step();
            Assert.Equal((onWhileBlocked, stillWhileBlocked), (s.Control(name).Enabled, s.Pulse(name).stopLerp));
            if (stillWhileBlocked) Assert.Equal(s.Pulse(name).source, s.Control(name).GetComponent<Image>()!.Color); // at rest on its base colour
            s.Block.SetActive(false);
            s.F.Host.Step();
            Assert.Equal((onAfter, stillAfter), (s.Control(name).Enabled, s.Pulse(name).stopLerp));
        }
    }

    [Fact]
    public void Without_the_app_state_object_the_block_switches_nothing_off()
    {
        using var s = new Screen(withStateObject: false);
        s.Block.SetActive(true);
        s.F.Host.Step();
        Assert.True(s.Control("Play").Enabled);
    }

    [Fact]
    public void In_the_app_a_block_leaves_only_its_own_button_usable_and_then_gives_back_exactly_the_controls_it_took()
    {
        using var run = new AppRun();
        App.Composition.AppStart.GoOffline(); // started offline, on the course's screens rather than the sign-in
        run.Start();
        run.Host.StepSeconds(3); // the first question is up
        var canvas = run.Find("Canvas");
        var block = UiElements.Stretch(canvas, "InputBlock", active: false);
        block.AddComponent<InputGobbler>();
        new SceneObject("Skip", block).AddComponent<Button>();
        List<Selectable> Usable() => [.. run.Events.Selectables.Where(c => c.IsActiveAndEnabled)];
        var menu = Usable().Single(c => c.Name == "MenuButton");
        menu.Enabled = false; // off before the block: it stays off
        var before = Usable();
        Assert.Contains(before, c => c.Name == "HomeButton");

        block.SetActive(true);
        run.Host.Step();
        Assert.Equal(["Skip"], Usable().Select(c => c.Name));

        block.SetActive(false);
        run.Host.Step();
        Assert.Equal(before.OrderBy(c => c.InstanceId), Usable().OrderBy(c => c.InstanceId));
        Assert.False(menu.Enabled);
    }

    [Theory]
    // which of the two listed panels are on, whether the layer takes the pointer
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void The_blocking_layer_is_on_exactly_while_a_listed_panel_is(bool first, bool second, bool blocked)
    {
        using var f = new WidgetFixture();
        SceneObject one = null!, two = null!;
        f.Start(f =>
        {
            one = new SceneObject("One", f.Canvas, active: !first);
            two = new SceneObject("Two", f.Canvas, active: !second);
            var holder = new SceneObject("Blocker", f.Canvas);
            new SceneObject("Layer", holder).AddComponent<InputBlocker>(b => b.Enabled = false);
            holder.AddComponent<MouseBlocker>(m => m.blockers = [one, two]);
        });
        f.Host.Step(2);
        Assert.Equal(!first || !second, f.Events.IsPointerBlocked);
        one.SetActive(first);
        two.SetActive(second);
        f.Host.Step(2);
        Assert.Equal(blocked, f.Events.IsPointerBlocked);
    }

    [Fact]
    public void The_press_hook_acts_when_the_pointer_goes_down_not_when_the_click_completes()
    {
        using var f = new WidgetFixture();
        int presses = 0;
        f.Start(f =>
        {
            var o = f.Element("Card", new Vector2(300, 100), new Vector2(100, 1500));
            UiElements.Box(o, Color.White);
            o.AddComponent<PressHandler>().OnPress.AddListener(() => presses++);
        });
        f.Input.MoveTo(250, 1920 - 1550);
        f.Host.Step();
        f.Input.ButtonDown();
        f.Host.Step();
        Assert.Equal(1, presses);
        f.Input.MoveTo(900, 100); // released elsewhere: no click, the press has counted
        f.Host.Step();
        f.Input.ButtonUp();
        f.Host.Step(2);
        Assert.Equal(1, presses);
    }
}
