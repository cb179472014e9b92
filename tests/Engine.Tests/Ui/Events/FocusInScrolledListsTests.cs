using Engine.Input;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Events;

namespace Engine.Tests.Ui.Events;

/// <summary>The keyboard in a scrolled list: controls clipped away by a mask cannot take the focus, and a list can take Tab to move over items it has not made yet.</summary>
public class FocusInScrolledListsTests
{
    /// <summary>Takes Tab forward to a control of its choice, and leaves Shift+Tab to the reading order.</summary>
    private sealed class TabsTo : Component, ITabHandler
    {
        public SceneObject? next;

        public void OnTab(TabEventData e)
        {
            if (e.Step < 0 || next is null) return;
            e.EventSystem.SetSelected(next);
            e.Use();
        }
    }

    [Fact]
    public void A_control_clipped_away_by_a_mask_takes_no_focus_and_a_Tab_handler_that_uses_the_key_chooses_where_it_goes()
    {
        var buttons = new Dictionary<string, Button>();
        var f = new EventFixture((_, root) =>
        {
            var view = EventFixture.Box(root, "view", 0, 0, 400, 1000);
            view.AddComponent<Mask>();
            foreach (var (name, x, y) in new[] { ("first", 50f, 50f), ("second", 50f, 200f), ("clipped", 600f, 350f) })
                buttons[name] = EventFixture.Box(view, name, x, y, 150, 100).AddComponent<Button>(); // "clipped" lies right of the view, still on the screen
            buttons["far"] = EventFixture.Box(root, "far", 600, 800, 150, 100).AddComponent<Button>();
        });
        using (f)
        {
            f.Step();
            Assert.Equal((false, true), (f.Events.CanTakeFocus(buttons["clipped"].Object), f.Events.CanTakeFocus(buttons["far"].Object)));
            Assert.Equal(["first", "second", "far"], f.Events.ReadingOrder().Select(s => s.Name));

            buttons["first"].Object.AddComponent<TabsTo>().next = buttons["far"].Object;
            f.Events.SetSelected(buttons["first"].Object);
            f.Tap(Key.Tab);
            Assert.Equal("far", f.Events.CurrentSelected?.Name);
            f.Events.SetSelected(buttons["first"].Object);
            f.Device.Hold(Key.LeftShift);
            f.Tap(Key.Tab);
            Assert.Equal("far", f.Events.CurrentSelected?.Name); // not used: the reading order's previous, wrapping round
        }
    }
}
