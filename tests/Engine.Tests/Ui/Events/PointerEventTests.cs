/*
 * Scripted mouse input goes through the event system, and the tests compare the exact order of
 * handler calls. The constructor nests an item in a list, puts another box apart from them, and
 * gives all three handlers the same log, so their entries interleave in call order. xUnit builds a
 * new instance for each test case, so each begins with an empty log and a scene that has already
 * run one frame.
 */
using System.Numerics;
using Engine.Scenes;

namespace Engine.Tests.Ui.Events;

public class PointerEventTests
{
    private readonly EventFixture f;
    private readonly List<string> log = [];
    private readonly SceneObject list, item, other;

    // A "list" that handles drags holds an "item" that handles presses and clicks.
    public PointerEventTests()
    {
        // Locals carry the objects out of the callback, because C# forbids assigning readonly
        // fields inside a lambda.
        SceneObject l = null!, i = null!, o = null!;
        f = new EventFixture((_, root) =>
        {
            l = EventFixture.Box(root, "list", 0, 0, 500, 500);
            i = EventFixture.Box(l, "item", 100, 100, 100, 100);
            o = EventFixture.Box(root, "other", 600, 600, 100, 100);
        });
        (list, item, other) = (l, i, o);
        list.AddComponent<DragOnly>(r => r.Log = log);
        item.AddComponent<PressOnly>(r => r.Log = log);
        other.AddComponent<EventRecorder>(r => r.Log = log);
        f.Step();
    }

    private sealed class DragOnly : Engine.Scenes.Component, Engine.Ui.Events.IBeginDragHandler, Engine.Ui.Events.IDragHandler, Engine.Ui.Events.IEndDragHandler
    {
        public List<string> Log = null!;
        public void OnBeginDrag(Engine.Ui.Events.PointerEventData e) => Log.Add("begin list");
        /// <summary>
        /// A run of drag calls is written once, so the expected log does not depend on how many
        /// frames the movement took.
        /// </summary>
        public void OnDrag(Engine.Ui.Events.PointerEventData e) { if (Log.LastOrDefault() != "drag list") Log.Add("drag list"); }
        public void OnEndDrag(Engine.Ui.Events.PointerEventData e) => Log.Add($"end list @{e.DistanceFromPress:0}");
    }

    private sealed class PressOnly : Engine.Scenes.Component, Engine.Ui.Events.IPointerDownHandler, Engine.Ui.Events.IPointerUpHandler, Engine.Ui.Events.IPointerClickHandler
    {
        public List<string> Log = null!;
        public void OnPointerDown(Engine.Ui.Events.PointerEventData e) => Log.Add("down item");
        public void OnPointerUp(Engine.Ui.Events.PointerEventData e) => Log.Add("up item");
        public void OnPointerClick(Engine.Ui.Events.PointerEventData e) => Log.Add($"click{e.ClickCount} item");
    }

    [Theory]
    [InlineData(0f, new[] { "down item", "up item", "click1 item" })]
    [InlineData(9f, new[] { "down item", "up item", "click1 item" })]           // under the drag threshold: still a click
    [InlineData(30f, new[] { "down item", "begin list", "up item", "drag list", "end list @30" })] // the list took it: no click
    public void A_press_that_moves_past_the_drag_threshold_becomes_the_parents_drag(float distance, string[] expected)
    {
        // Drag moves in four steps, so 30 pixels means 7.5 a frame. Once the list takes the drag,
        // the item gets its "up" before the first "drag list" and receives no click.
        var start = f.CentreOf(item);
        f.Drag(start, start + new Vector2(0, distance));
        Assert.Equal(expected, log);
    }

    [Fact]
    public void A_click_pressed_and_released_between_two_frames_is_a_whole_click_in_one_frame()
    {
        var p = f.CentreOf(item);
        f.Device.QuickClick(p.X, p.Y);
        f.Step();
        Assert.Equal(["down item", "up item", "click1 item"], log);
        Assert.False(f.Input.GetButton(Engine.Input.PointerButton.Left));
        // A second frame must add nothing, which shows the quick click was used up in the first.
        f.Step();
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void Releasing_somewhere_else_sends_up_but_no_click()
    {
        // The centre is (650, 650), so the release at (950, 950) is 300 pixels away on both axes:
        // √(300² + 300²) ≈ 424, the distance in the last entry.
        var start = f.CentreOf(other);
        f.Drag(start, new Vector2(950, 950), steps: 1);
        Assert.Equal(["enter other", "down other", "exit other", "begin other", "drag other", "up other", "end@424 other"], log);
    }

    [Theory]
    [InlineData(0.3, 2)]
    [InlineData(0.5, 2)]
    [InlineData(0.7, 1)]
    public void A_second_click_within_half_a_second_is_a_double_click(double gap, int count)
    {
        f.ClickOn(item);
        // ClickOn has already stepped two frames after the first click, so they are taken off to
        // make the time between the clicks equal to gap. Exactly 0.5 still counts as a double
        // click.
        f.Ui.Host.StepSeconds(gap - 2 * f.Ui.Host.FrameSeconds);
        f.ClickOn(item);
        Assert.Equal($"click{count} item", log[^1]);
    }

    [Fact]
    public void Wheel_goes_to_the_nearest_scroll_handler_under_the_pointer()
    {
        var p = f.CentreOf(other);
        f.Device.MoveTo(p.X, p.Y);
        f.Device.Scroll(2);
        f.Step();
        Assert.Equal(["enter other", "scroll2 other"], log);
    }

    [Fact]
    public void A_synthesised_click_reaches_the_nearest_click_handler()
    {
        // The label has no handler, so the click climbs to the item. The list handles only drags,
        // so clicking it finds no handler and returns false.
        var child = new SceneObject("label", item);
        Assert.True(f.Events.Click(child));
        Assert.False(f.Events.Click(list));
        Assert.Equal(["click1 item"], log);
    }
}
