/*
 * Covers how the keyboard focus is chosen, moved, refused, restored and drawn. The constructor
 * lays out five buttons, each with a recorder writing to one shared log, and steps a frame before
 * any test acts. Most tests set a selection, tap a key through the scripted device, then read the
 * current selection or the log. xUnit creates the class anew for each case, so neither selection
 * nor log carries over. A separate class checks the focus ring's drawing and bounds.
 */
using System.Collections;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Events;

namespace Engine.Tests.Ui.Events;

public class SelectionTests
{
    private readonly EventFixture f;
    private readonly List<string> log = [];
    private readonly Dictionary<string, Button> buttons = [];

    // A B
    // C D    and "E" far away at the bottom right.
    public SelectionTests()
    {
        f = new EventFixture((_, root) =>
        {
            foreach (var (name, x, y) in new[] { ("A", 100, 100), ("B", 400, 100), ("C", 100, 400), ("D", 400, 400), ("E", 800, 800) })
            {
                var o = EventFixture.Box(root, name, x, y, 150, 150);
                buttons[name] = o.AddComponent<Button>();
                o.AddComponent<EventRecorder>(r => r.Log = log);
            }
        });
        f.Step();
    }

    private SceneObject? Selected => f.Events.CurrentSelected;

    /// <summary>
    /// Selects the starting button directly, taps the arrow for two frames and returns the name of
    /// whatever is selected then. It needs a selection to survive the move, since a null one would
    /// throw here.
    /// </summary>
    private string Move(string from, Key arrow)
    {
        f.Events.SetSelected(buttons[from].Object);
        f.Tap(arrow);
        return Selected!.Name;
    }

    /// <summary>
    /// A target need not be straight ahead: D is centred at (475, 475) and E at (875, 875), yet
    /// Down from D reaches E because nothing lies directly below.
    /// </summary>
    [Theory]
    [InlineData("A", Key.RightArrow, "B")]
    [InlineData("A", Key.DownArrow, "C")]
    [InlineData("D", Key.UpArrow, "B")]
    [InlineData("D", Key.LeftArrow, "C")]
    [InlineData("D", Key.DownArrow, "E")]
    [InlineData("A", Key.UpArrow, "A")]   // nothing above: stays
    [InlineData("A", Key.LeftArrow, "A")]
    public void Automatic_navigation_goes_to_the_nearest_control_in_the_direction(string from, Key arrow, string to) =>
        Assert.Equal(to, Move(from, arrow));

    [Fact]
    public void Automatic_navigation_passes_over_controls_that_cannot_be_used()
    {
        buttons["B"].Interactable = false;
        // Mode None also takes C out of the running as a target for others. With B and C both
        // passed over, Right and Down from A each end on D, the diagonal neighbour.
        buttons["C"].Navigation = new Navigation(NavigationMode.None);
        Assert.Equal("D", Move("A", Key.RightArrow));
        Assert.Equal("D", Move("A", Key.DownArrow));
    }

    [Theory]
    [InlineData(Key.DownArrow, "D")]
    [InlineData(Key.RightArrow, "E")]
    [InlineData(Key.UpArrow, "A")]     // no target: stays, even though nothing is above either
    [InlineData(Key.LeftArrow, "A")]   // its target is hidden: pruned, stays
    public void Explicit_navigation_follows_the_named_targets_that_are_shown(Key arrow, string to)
    {
        // Named targets replace the search by position: Right goes to E although B is right beside
        // A.
        buttons["A"].Navigation = new Navigation(NavigationMode.Explicit,
            SelectOnDown: buttons["D"], SelectOnRight: buttons["E"], SelectOnLeft: buttons["C"]);
        buttons["C"].Object.SetActive(false);
        Assert.Equal(to, Move("A", arrow));
    }

    [Fact]
    public void Navigation_copied_and_pruned_at_run_time_drops_hidden_targets()
    {
        var nav = new Navigation(NavigationMode.Explicit, SelectOnUp: buttons["B"], SelectOnDown: buttons["C"]);
        buttons["C"].Object.SetActive(false);
        // The pruned copy takes effect only by being assigned back. The hidden C is dropped from
        // it while the visible B stays.
        buttons["A"].Navigation = nav.WithoutInactiveTargets();
        Assert.Equal(buttons["B"], buttons["A"].Navigation.SelectOnUp);
        Assert.Null(buttons["A"].Navigation.SelectOnDown);
    }

    [Fact]
    public void Select_and_deselect_carry_the_cause_and_direction()
    {
        f.ClickOn(buttons["A"].Object);
        f.Tap(Key.RightArrow);
        Assert.Contains("select A Other None", log);
        // The filter "select" also matches "deselect" entries and leaves out the pointer events.
        // Skip(1) drops the selection made by the click, leaving the pair caused by the arrow,
        // with the old control told before the new one.
        Assert.Equal(["deselect A Navigation", "select B Navigation Right"], log.Where(l => l.Contains("select")).Skip(1));
    }

    [Fact]
    public void Pressing_where_nothing_can_be_selected_drops_the_selection()
    {
        f.ClickOn(buttons["A"].Object);
        // The point (980, 20) lies outside all five buttons; the nearest edges are B's at x = 550
        // and E's at y = 800.
        f.Device.Click(980, 20);
        f.Step(2);
        Assert.Null(Selected);
    }

    private sealed class StayInGroup : Component, ISelectHandler
    {
        public SceneObject Home = null!;

        // Selecting from inside a select handler is refused; going back waits for the end of the frame.
        public void OnSelect(SelectionEventData e)
        {
            // Reacts to arrow and Tab style moves only, so a selection set from code on this
            // object is left alone.
            if (e.Cause != SelectionCause.Navigation) return;
            // This call is refused because a selection change is still under way; it is made here
            // so that the test can see the warning it logs.
            e.EventSystem.SetSelected(Home);
            StartRoutine(Back(e.EventSystem));
        }

        private IEnumerator Back(EventSystem events)
        {
            // By the end of the frame the select handler has returned, so the same call is now
            // accepted.
            yield return Engine.Scenes.Wait.EndOfFrame;
            events.SetSelected(Home);
        }
    }

    [Fact]
    public void A_select_handler_can_send_the_focus_back_at_the_end_of_the_frame()
    {
        buttons["B"].Object.AddComponent<StayInGroup>(s => s.Home = buttons["A"].Object);
        f.Events.SetSelected(buttons["A"].Object);
        // Capturing begins after the initial selection, so the single warning expected can come
        // only from the arrow move.
        using var capture = Log.Capture();
        f.Device.Tap(Key.RightArrow);
        // One step, not the two that Tap would take, so the focus must go to B and return to A
        // within a single frame.
        f.Step();
        Assert.Equal("A", Selected?.Name);
        Assert.Single(capture.Entries, e => e.Kind == LogKind.Warning); // the refused immediate selection
    }

    /// <summary>Refuses arrow moves onto its object from one control.</summary>
    private sealed class RefuseFrom : Component, INavigationGuard
    {
        public string Refused = "";

        /// <summary>
        /// The guard sits on the target and is asked about the control being left; false cancels
        /// the move before any selection event is sent.
        /// </summary>
        public bool AllowsMoveFrom(SceneObject from, MoveDirection direction) => from.Name != Refused;
    }

    [Theory]
    [InlineData("A", Key.DownArrow, "A")] // refused: the focus stays and C is never selected
    [InlineData("D", Key.LeftArrow, "C")]
    public void A_guard_on_the_target_can_refuse_an_arrow_move(string from, Key arrow, string to)
    {
        buttons["C"].Object.AddComponent<RefuseFrom>(r => r.Refused = "A");
        Assert.Equal(to, Move(from, arrow));
        // Equal from and to marks the refused case. Matching the start of the entry keeps
        // "deselect C" out of the count, so it is 0 when refused and 1 when allowed.
        Assert.Equal(from == to ? 0 : 1, log.Count(l => l.StartsWith("select C", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_selection_as_the_frame_began_is_kept_for_a_frame_after_a_key_moves_the_focus()
    {
        f.Events.SetSelected(buttons["A"].Object);
        f.Step();
        f.Device.Tap(Key.RightArrow);
        f.Step();
        // In the frame of the key press the two values differ, B now and A before; one frame later
        // both are B.
        Assert.Equal(("B", "A"), (Selected?.Name, f.Events.SelectedBeforeInput?.Name));
        f.Step();
        Assert.Equal("B", f.Events.SelectedBeforeInput?.Name);
    }

    [Theory]
    [InlineData(Key.Return)]
    [InlineData(Key.KeypadEnter)]
    public void Submit_keys_press_the_selected_button(Key key)
    {
        int clicks = 0;
        buttons["C"].OnClick.AddListener(() => clicks++);
        f.Events.SetSelected(buttons["C"].Object);
        f.Tap(key);
        Assert.Equal(1, clicks);
        Assert.Contains("submit C", log);
    }

    [Fact]
    public void The_first_key_with_nothing_selected_only_selects()
    {
        f.Events.FirstSelected = buttons["D"].Object;
        f.Tap(Key.DownArrow);
        // Ending on D and not on E below it shows that the Down key was spent on placing the focus
        // and did not move it as well.
        Assert.Equal("D", Selected?.Name);
        f.Events.SetSelected(null);
        f.Events.FirstSelected = null;
        f.Tap(Key.Return);
        // With no FirstSelected to use, the focus falls back to A, the top-left button.
        Assert.Equal("A", Selected?.Name);

        // A selection whose object has been switched off counts as none.
        f.Events.FirstSelected = buttons["D"].Object;
        buttons["A"].Object.SetActive(false);
        f.Tap(Key.DownArrow);
        Assert.Equal("D", Selected?.Name);
    }

    [Fact]
    public void When_a_screen_that_was_offered_the_focus_closes_the_focus_goes_back_to_the_one_before()
    {
        // This makes the keyboard the last input, so that the offers that follow take the focus at
        // once.
        f.Tap(Key.Tab); // the keyboard is the last input
        f.Events.OfferFocus(buttons["B"].Object);
        f.Events.OfferFocus(buttons["E"].Object);
        Assert.Equal("E", Selected?.Name);
        buttons["E"].Object.SetActive(false);
        f.Tap(Key.DownArrow);
        // The focus returns to the earlier offer, B. It is not moved on to D below, so the Down
        // key only restores it.
        Assert.Equal("B", Selected?.Name);
    }

    [Fact]
    public void Code_and_tests_can_submit_like_the_keyboard()
    {
        int clicks = 0;
        buttons["E"].OnClick.AddListener(() => clicks++);
        // Submit returns true when a handler received it. The second call's result is not checked;
        // what matters is that the disabled button adds no click.
        Assert.True(f.Events.Submit(buttons["E"].Object));
        buttons["E"].Interactable = false;
        f.Events.Submit(buttons["E"].Object);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_focus_ring_mode_follows_the_last_input()
    {
        f.ClickOn(buttons["A"].Object);
        Assert.False(f.Events.InputWasKeyboard);
        f.Tap(Key.RightArrow);
        Assert.True(f.Events.InputWasKeyboard);
    }
}

public class FocusRingTests
{
    [Fact]
    public void The_ring_is_drawn_around_the_selection_only_after_keyboard_input()
    {
        Button button = null!;
        using var f = new EventFixture((_, root) => button = EventFixture.Box(root, "OK", 100, 100, 200, 100).AddComponent<Button>());
        f.Step();
        var ring = f.Events.FocusRingColor;
        // The ring is recognised by its colour among the rendered vertices, so nothing else on
        // this screen may use that colour. The check after the mouse click confirms this.
        bool Drawn() => f.Ui.Renderer.Vertices.Any(v => v.Color == ring);

        f.ClickOn(button.Object);
        Assert.False(Drawn());
        // The click has already selected the button, so this key changes only the kind of the last
        // input, and that alone brings up the ring.
        f.Tap(Key.Return);
        Assert.True(Drawn());
        var (min, max) = f.Events.FocusRingBounds()!.Value;
        // The button covers (100, 100) to (300, 200), and the ring's bounds lie 3 pixels outside
        // it on each side.
        Assert.Equal(new System.Numerics.Vector2(97, 97), min);
        Assert.Equal(new System.Numerics.Vector2(303, 203), max);
    }
}
