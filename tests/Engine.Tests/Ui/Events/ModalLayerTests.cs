using Engine.Input;
using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Events;

namespace Engine.Tests.Ui.Events;

/// <summary>Modal layers: the one drawn on top owns the pointer, the keyboard and Escape.</summary>
public class ModalLayerTests
{
    private sealed class Closes : Component, ICancelHandler
    {
        public void OnCancel(BaseEventData e) => Object.SetActive(false);
    }

    /// <summary>A screen with steps of its own to go back through before Escape is the program's.</summary>
    private sealed class StepsBack : Component, ICancelHandler
    {
        public int steps;

        public void OnCancel(BaseEventData e)
        {
            if (steps-- > 0) e.Use();
        }
    }

    private readonly EventFixture f;
    private readonly Dictionary<string, Button> buttons = [];
    private SceneObject back = null!, front = null!;

    // "under" and "page" on the screen; the layer "back" holds B1 B2, the layer "front" (drawn over it) holds F1 F2.
    public ModalLayerTests()
    {
        f = new EventFixture((_, root) =>
        {
            Add(root, "page", 100, 100);
            back = EventFixture.Box(root, "back", 0, 0, 1000, 1000);
            Add(back, "B1", 100, 400);
            Add(back, "B2", 400, 400);
            front = EventFixture.Box(root, "front", 0, 500, 1000, 500);
            Add(front, "F1", 100, 700);
            Add(front, "F2", 400, 700);
            Add(root, "offscreen", 1200, 100);
        });
        f.Step();
    }

    private void Add(SceneObject parent, string name, float x, float y) =>
        buttons[name] = EventFixture.Box(parent, name, x, y, 150, 150).AddComponent<Button>();

    private string? Selected => f.Events.CurrentSelected?.Name;

    [Fact]
    public void The_layer_drawn_on_top_owns_the_pointer_even_when_it_was_shown_first()
    {
        front.AddComponent<InputBlocker>();
        back.AddComponent<InputBlocker>(); // shown later, but drawn under the front layer
        Assert.Same(front, f.Events.TopModal);
        int frontClicks = 0, backClicks = 0;
        buttons["F1"].OnClick.AddListener(() => frontClicks++);
        buttons["B1"].OnClick.AddListener(() => backClicks++);
        f.ClickOn(buttons["F1"].Object);
        f.ClickOn(buttons["B1"].Object);
        Assert.Equal((1, 0), (frontClicks, backClicks));

        front.SetActive(false);
        f.ClickOn(buttons["B1"].Object);
        Assert.Equal(1, backClicks);
    }

    [Fact]
    public void Arrows_and_Tab_stay_inside_the_top_layer_and_an_offer_behind_it_waits()
    {
        back.AddComponent<InputBlocker>();
        f.Tap(Key.Tab); // the keyboard is the last input; the first key puts the focus in the layer
        Assert.Equal("B1", Selected);
        f.Events.OfferFocus(buttons["page"].Object);
        Assert.Equal("B1", Selected);
        foreach (var key in new[] { Key.UpArrow, Key.LeftArrow, Key.RightArrow, Key.Tab, Key.Tab, Key.DownArrow })
        {
            f.Tap(key);
            Assert.StartsWith("B", Selected);
        }
        back.SetActive(false);
        f.Step(); // the layer closed: the focus goes at once to the control offered behind it
        Assert.Equal("page", Selected);
    }

    [Fact]
    public void Tab_and_Shift_Tab_follow_the_reading_order_and_skip_controls_off_the_screen()
    {
        Assert.Equal(["page", "B1", "B2", "F1", "F2"], f.Events.ReadingOrder().Select(s => s.Name));
        f.Events.SetSelected(buttons["F2"].Object);
        f.Tap(Key.Tab);
        Assert.Equal("page", Selected);
        f.Device.Hold(Key.LeftShift);
        f.Tap(Key.Tab);
        Assert.Equal("F2", Selected);
        f.Device.Release(Key.LeftShift);
        f.Device.QuickTap(Key.LeftShift); // a chord sent faster than a frame, as a script sends it
        f.Device.QuickTap(Key.Tab);
        f.Step(2);
        Assert.Equal("F1", Selected);
        f.Device.QuickTap(Key.LeftShift); // its Shift in one frame, its Tab in the next
        f.Step();
        f.Device.QuickTap(Key.Tab);
        f.Step(2);
        Assert.Equal("B2", Selected);

        // A selection moved off the screen, or no longer usable, counts as none: the first key puts the focus on a usable control.
        f.Events.SetSelected(buttons["offscreen"].Object);
        Assert.Null(f.Events.FocusRingBounds());
        f.Tap(Key.DownArrow);
        Assert.NotEqual("offscreen", Selected);
        Assert.NotNull(f.Events.FocusRingBounds());
        buttons["B2"].Interactable = false;
        Assert.False(f.Events.CanTakeFocus(buttons["B2"].Object));
        Assert.True(f.Events.CanTakeFocus(buttons["B1"].Object));
    }

    [Fact]
    public void Escape_goes_to_the_top_layer_first_and_reaches_the_program_only_when_no_layer_takes_it()
    {
        back.AddComponent<InputBlocker>();
        back.AddComponent<Closes>();
        front.AddComponent<InputBlocker>();
        front.AddComponent<Closes>();
        var seen = new List<bool>();
        void Escape()
        {
            f.Device.Tap(Key.Escape);
            f.Step();
            seen.Add(f.Events.BackPressed);
            f.Step();
        }
        Escape();
        Assert.False(front.ActiveSelf);
        Assert.True(back.ActiveSelf);
        Escape();
        Assert.False(back.ActiveSelf);
        Escape();
        Assert.Equal([false, false, true], seen);
    }

    [Fact]
    public void Without_a_layer_escape_goes_to_the_selected_controls_screen_which_keeps_it_only_while_it_steps_back()
    {
        var screen = back.AddComponent<StepsBack>(b => b.steps = 1);
        var seen = new List<bool>();
        void Escape(string selected)
        {
            f.Events.SetSelected(buttons[selected].Object);
            f.Device.Tap(Key.Escape);
            f.Step();
            seen.Add(f.Events.BackPressed);
            f.Step();
        }
        Escape("B1");
        Escape("B2");
        // A control outside that screen leaves Escape to the program at once.
        screen.steps = 1;
        Escape("page");
        Assert.Equal([false, true, true], seen);
        Assert.Equal(1, screen.steps);
    }
}
