/*
 * Checks a whole-number slider driven by pointer, arrow keys and code. The constructor builds the
 * track, fill and handle in the fixture's callback and logs value, press and release events in one
 * list, so their relative order can be compared. The track is 400 wide and starts at x 100, so a
 * pointer at x stands for (x - 100) / 400 of the maximum.
 */
using System.Numerics;
using Engine.Input;
using Engine.Tests.Ui.Events;
using Engine.Ui.Controls;

namespace Engine.Tests.Ui.Controls;

/// <summary>A scrubber of 0 to 120 000 ms across (100..500, 100..140) of the screen.</summary>
public class SliderTests : IDisposable
{
    private readonly EventFixture f;
    private readonly Slider slider;
    private readonly List<string> events = [];

    public SliderTests()
    {
        Slider s = null!;
        f = new EventFixture((_, root) =>
        {
            var o = EventFixture.Box(root, "Scrubber", 100, 100, 400, 40);
            var fill = UiFixture.Element(o, "Fill", Vector2.Zero, Vector2.One, Vector2.Zero);
            fill.AddComponent<Box>();
            var handle = UiFixture.Element(o, "Handle", Vector2.Zero, new Vector2(0, 1), new Vector2(20, 0));
            s = o.AddComponent<Slider>(x => { x.FillRect = fill.Transform; x.HandleRect = handle.Transform; x.MaxValue = 120_000; x.WholeNumbers = true; });
        });
        slider = s;
        slider.OnValueChanged.AddListener(v => events.Add($"value {v}"));
        slider.OnPointerPressed.AddListener(() => events.Add("pressed"));
        slider.OnPointerReleased.AddListener(() => events.Add("released"));
        f.Step();
    }

    public void Dispose() => f.Dispose();

    [Fact]
    public void Pressing_on_the_track_sets_the_value_there_and_reports_press_and_release()
    {
        f.Device.Click(400, 120);
        f.Step(2);
        // x 400 is 300 / 400 = 0.75 along the track, and 0.75 × 120 000 = 90 000. The fill's far
        // anchor and the handle's anchor sit at the same fraction.
        Assert.Equal(90_000, slider.Value);
        Assert.Equal(["pressed", "value 90000", "released"], events);
        Assert.Equal(0.75f, slider.FillRect!.AnchorMax.X, 3);
        Assert.Equal(0.75f, slider.HandleRect!.AnchorMin.X, 3);
    }

    [Fact]
    public void Dragging_follows_the_pointer_and_stops_at_the_ends()
    {
        // The drag ends at x 900, well past the track's end at 500, so the slider must keep
        // following outside its own box and clamp.
        f.Drag(new Vector2(300, 120), new Vector2(900, 120));
        Assert.Equal(120_000, slider.Value);
    }

    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(130_000f, 120_000f)]
    [InlineData(1234.6f, 1235f)]
    public void Values_are_clamped_and_rounded(float set, float expected)
    {
        slider.Value = set;
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void Arrows_along_the_track_step_the_value()
    {
        f.Events.SetSelected(slider.Object);
        f.Tap(Key.RightArrow);
        f.Tap(Key.RightArrow);
        f.Tap(Key.LeftArrow);
        // Each arrow moves by 1: 0, 1, 2, then back to 1. The slider uses these keys itself, so
        // the selection must stay on it.
        Assert.Equal(1, slider.Value);
        Assert.Equal(slider.Object, f.Events.CurrentSelected);
    }

    [Fact]
    public void Setting_without_notify_raises_nothing()
    {
        slider.SetValueWithoutNotify(500);
        // The list is filled by listeners added in the constructor, so an empty list shows that
        // none of them was called.
        Assert.Empty(events);
        Assert.Equal(500, slider.Value);
    }
}
