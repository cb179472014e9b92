using System.Numerics;
using App.Tests.Core;
using App.Ui.Flow;
using App.Ui.Input;
using Engine.Input;
using Engine.Scenes;
using Engine.Ui.Controls;

namespace App.Tests.Ui.Widgets;

/// <summary>Focus groups and the keyboard hooks of controls: arrows stay in a group, Tab goes on, Return acts once.</summary>
public class FocusGroupTests
{
    /// <summary>
    /// Group A: A1 above A2. Group B below it: B1 with B2 to its right. Every control has keyboard hooks
    /// that write their direction and Return events to the journal; the canvas manager registers both groups.
    /// </summary>
    private sealed class Groups : IDisposable
    {
        private readonly AppState state = new();
        public readonly WidgetFixture F = new();
        public readonly List<string> Journal = [];
        public SelectableHandler A = null!, B = null!;
        public CanvasManager Manager = null!;

        public Groups()
        {
            F.Start(f =>
            {
                Manager = f.Canvas.AddComponent<CanvasManager>();
                A = Group("A");
                B = Group("B");
                Control(A, "A1", new Vector2(100, 1500));
                Control(A, "A2", new Vector2(100, 1300));
                Control(B, "B1", new Vector2(100, 1100));
                Control(B, "B2", new Vector2(500, 1100));
            });
            Manager.AddSelectableHandler(A);
            Manager.AddSelectableHandler(B);
            F.Host.Step();
        }

        private SelectableHandler Group(string name) =>
            Engine.Ui.UiElements.Stretch(F.Canvas, name).AddComponent<SelectableHandler>(h => h.order = name == "A" ? 0 : 1);

        private void Control(SelectableHandler group, string name, Vector2 at)
        {
            var o = F.Element(name, new Vector2(300, 100), at, group.Object);
            o.AddComponent<Button>();
            var hooks = o.AddComponent<InputWebGL>();
            hooks.onUp.AddListener(() => Journal.Add(name + " up"));
            hooks.onDown.AddListener(() => Journal.Add(name + " down"));
            hooks.onLeft.AddListener(() => Journal.Add(name + " left"));
            hooks.onRight.AddListener(() => Journal.Add(name + " right"));
            hooks.onEnter.AddListener(() => Journal.Add(name + " enter"));
        }

        public SceneObject Find(string name) => F.Canvas.SelfAndDescendants().First(o => o.Name == name);

        /// <summary>Selects a control and lets a frame end, so it is the one the keys are pressed on.</summary>
        public void Select(string name)
        {
            F.Events.SetSelected(Find(name));
            F.Host.Step();
            Journal.Clear();
        }

        public string? Selected => F.Events.CurrentSelected?.Name;

        public void Press(Key key)
        {
            F.Input.Tap(key);
            F.Host.Step();
        }

        public void Dispose()
        {
            F.Dispose();
            state.Dispose();
        }
    }

    [Theory]
    // from, arrow, where the focus is after the frame, the direction event raised by the control moved from
    [InlineData("A1", Key.DownArrow, "A2", "A1 down")]
    [InlineData("A2", Key.UpArrow, "A1", "A2 up")]
    [InlineData("B1", Key.RightArrow, "B2", "B1 right")]
    [InlineData("B2", Key.LeftArrow, "B1", "B2 left")]
    [InlineData("A2", Key.DownArrow, "A2", null)] // B1 below lies in the other group
    [InlineData("B1", Key.UpArrow, "B1", null)]
    [InlineData("B2", Key.UpArrow, "B2", null)]
    public void The_arrows_move_the_focus_within_its_group_and_never_out_of_it(string from, Key arrow, string to, string? directionEvent)
    {
        using var g = new Groups();
        g.Select(from);
        g.Press(arrow);
        Assert.Equal(to, g.Selected);
        Assert.Equal(directionEvent is null ? [] : [directionEvent], g.Journal);
        var group = from.StartsWith('A') ? g.A : g.B;
        Assert.Equal(directionEvent is not null, group.ShowHighlight);
    }

    [Fact]
    public void Tab_takes_the_focus_into_the_next_group_which_then_leads_the_focus_order()
    {
        using var g = new Groups();
        g.Select("A1");
        g.Press(Key.DownArrow);
        Assert.True(g.A.ShowHighlight);
        g.Journal.Clear();
        g.Press(Key.Tab);
        Assert.Equal("B1", g.Selected);
        Assert.False(g.A.ShowHighlight);
        Assert.Equal([g.B, g.A], g.Manager.selectableHandlers);
        Assert.Empty(g.Journal);
    }

    [Theory]
    // the control selected as the frame began, the key, the Return events
    [InlineData("A1", Key.Return, "A1 enter")]
    [InlineData("B2", Key.KeypadEnter, "B2 enter")]
    [InlineData("A1", Key.Space, null)]
    [InlineData(null, Key.Return, null)] // the first key only puts the focus somewhere
    public void Return_or_keypad_Enter_on_the_control_selected_before_raises_its_event_once(string? selected, Key key, string? enter)
    {
        using var g = new Groups();
        if (selected is not null) g.Select(selected);
        g.F.Input.Hold(key);
        g.F.Host.Step(3); // held: it went down once
        Assert.Equal(enter is null ? [] : [enter], g.Journal);
        Assert.NotNull(g.Selected);
    }

    [Fact]
    public void After_an_arrow_Return_acts_on_the_control_the_focus_moved_to()
    {
        using var g = new Groups();
        g.Select("A1");
        g.Press(Key.DownArrow);
        g.Press(Key.Return);
        Assert.Equal(["A1 down", "A2 enter"], g.Journal);
    }
}
