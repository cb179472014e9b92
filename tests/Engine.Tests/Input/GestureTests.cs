/*
 * Checks how pointer drags and arrow keys become swipes, and how quick presses add up to click
 * rows. The swipe tests set up a scripted device with Rig, change it, and call Step, which reads
 * the input and passes it to the detector; swipes arrive in a list through the Swiped event.
 * ClickCounter is tested alone, with times given by hand.
 */
using System.Numerics;
using Engine.Backend;
using Engine.Input;

namespace Engine.Tests.Input;

public class GestureTests
{
    /// <summary>
    /// The axis with the larger absolute value decides, and positive y is up: (-10, 3) is Left
    /// because 10 exceeds 3, while (5, 5) is a tie and gives None.
    /// </summary>
    [Theory]
    [InlineData(-10, 3, SwipeDirection.Left)]
    [InlineData(10, -3, SwipeDirection.Right)]
    [InlineData(2, 10, SwipeDirection.Up)]
    [InlineData(-2, -10, SwipeDirection.Down)]
    [InlineData(5, 5, SwipeDirection.None)]
    [InlineData(-5, 5, SwipeDirection.None)]
    [InlineData(5, -5, SwipeDirection.None)]
    [InlineData(0, 0, SwipeDirection.None)]
    public void Swipes_classify_by_the_larger_axis_and_diagonals_are_none(float x, float y, SwipeDirection expected) =>
        Assert.Equal(expected, Swipe.Classify(new Vector2(x, y)));

    /// <summary>
    /// Moves of 100 and 80 along the main axis are swipes, a move of 30 is not.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 200, 110, true, SwipeDirection.Right)]
    [InlineData(100, 100, 100, 20, true, SwipeDirection.Up)] // window y points down
    [InlineData(100, 100, 130, 100, false, SwipeDirection.None)]
    public void A_mouse_drag_beyond_the_minimum_is_a_swipe(float x0, float y0, float x1, float y1, bool swiped, SwipeDirection direction)
    {
        var (device, input, detector, seen) = Rig();
        device.MoveTo(x0, y0);
        device.ButtonDown();
        Step(input, detector);
        device.MoveTo(x1, y1);
        device.ButtonUp();
        Step(input, detector);
        Assert.Equal(swiped, seen.Count == 1);
        if (swiped) Assert.Equal(direction, seen[0].Direction);
    }

    [Fact]
    public void A_blocked_swipe_is_dropped_even_after_the_block_ends()
    {
        var (device, input, detector, seen) = Rig();
        device.MoveTo(0, 0);
        device.ButtonDown();
        // The block covers the press only. The release comes in an unblocked step and must still
        // give no swipe.
        Step(input, detector, blocked: true);
        device.MoveTo(300, 0);
        device.ButtonUp();
        Step(input, detector);
        Assert.Empty(seen);
    }

    [Fact]
    public void Arrow_keys_swipe_only_when_asked()
    {
        var (device, input, detector, seen) = Rig();
        device.Tap(Key.LeftArrow);
        Step(input, detector);
        Assert.Empty(seen);
        detector.ArrowKeysSwipe = true;
        device.Tap(Key.UpArrow);
        Step(input, detector);
        Assert.Equal(SwipeDirection.Up, Assert.Single(seen).Direction);
    }

    /// <summary>
    /// Static, so time goes on rising from test to test. xUnit runs the tests of one class one
    /// after another, so nothing else changes it meanwhile.
    /// </summary>
    private static double clock;

    /// <summary>
    /// The reading comes first, because the detector looks at the input system's current state.
    /// </summary>
    private static void Step(InputSystem input, SwipeDetector detector, bool blocked = false)
    {
        input.Read(clock += 0.016);
        detector.Update(input, blocked);
    }

    private static (ScriptedInput, InputSystem, SwipeDetector, List<Swipe>) Rig()
    {
        var device = new ScriptedInput();
        var detector = new SwipeDetector();
        var seen = new List<Swipe>();
        detector.Swiped += seen.Add;
        return (device, new InputSystem(device), detector, seen);
    }

    /// <summary>
    /// The gap is measured from the press before, not from the first of the row, so 0, 0.3 and 0.6
    /// count to 3. A gap of exactly 0.5 still counts; 0.6 starts again at 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.0, 0.4 }, new[] { 1, 2 })]
    [InlineData(new[] { 0.0, 0.5 }, new[] { 1, 2 })]
    [InlineData(new[] { 0.0, 0.6 }, new[] { 1, 1 })]
    [InlineData(new[] { 0.0, 0.3, 0.6 }, new[] { 1, 2, 3 })]
    [InlineData(new[] { 0.0, 0.3, 1.0, 1.2 }, new[] { 1, 2, 1, 2 })]
    public void Clicks_in_a_row_count_within_half_a_second(double[] times, int[] counts)
    {
        var counter = new ClickCounter();
        Assert.Equal(counts, times.Select(t => counter.Press(0, t)).ToArray());
    }

    [Fact]
    public void Click_rows_are_kept_per_pointer()
    {
        var counter = new ClickCounter();
        counter.Press(0, 0);
        // The press of pointer 1 starts its own row and does not break that of pointer 0, which
        // goes on to 2.
        Assert.Equal(1, counter.Press(1, 0.1));
        Assert.Equal(2, counter.Press(0, 0.2));
    }
}
