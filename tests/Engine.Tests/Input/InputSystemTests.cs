/*
 * Checks how InputSystem turns the raw readings of a device into per-frame answers: down, held,
 * up, repeat, modifiers, submit, back, typed text and keyboard mode. Each test changes the
 * scripted device and then calls Frame, which takes one reading; the change shows only from that
 * reading on. Many answers last a single frame, so tests often call Frame again to see them end.
 */
using Engine.Backend;
using Engine.Input;

namespace Engine.Tests.Input;

public class InputSystemTests
{
    private readonly ScriptedInput device = new();
    private readonly InputSystem input;
    /// <summary>
    /// xUnit makes a new instance for each test, so the device, the input system and this time
    /// start afresh.
    /// </summary>
    private double now;

    public InputSystemTests() => input = new InputSystem(device);

    /// <summary>
    /// Each frame moves time on by 0.1 s, so the times given to the input system rise steadily.
    /// </summary>
    private void Frame() => input.Read(now += 0.1);

    [Fact]
    public void A_tap_is_down_for_one_frame_then_up()
    {
        device.Tap(Key.D);
        Frame();
        Assert.True(input.GetKeyDown(Key.D));
        Assert.True(input.GetKey(Key.D));
        // The tap releases by itself at the second reading, so "up" is true in this frame and gone
        // in the next.
        Frame();
        Assert.False(input.GetKey(Key.D));
        Assert.True(input.GetKeyUp(Key.D));
        Frame();
        Assert.False(input.GetKeyUp(Key.D));
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_still_goes_down()
    {
        // The key is pressed and released between two readings: it counts as going down although
        // it is not held in any frame.
        device.QuickTap(Key.Return);
        Frame();
        Assert.True(input.SubmitPressed);
        Assert.False(input.GetKey(Key.Return));
        Frame();
        Assert.False(input.GetKeyDown(Key.Return));
    }

    [Fact]
    public void A_held_key_goes_down_once_and_repeats_count_for_editing()
    {
        device.Hold(Key.Backspace);
        Frame();
        // By the second frame the key is held but no longer newly pressed, so only a repeat from
        // the device can make it count again.
        Frame();
        Assert.False(input.GetKeyDown(Key.Backspace));
        Assert.False(input.GetKeyDownOrRepeat(Key.Backspace));
        device.Repeat(Key.Backspace);
        Frame();
        Assert.True(input.GetKeyDownOrRepeat(Key.Backspace));
    }

    /// <summary>
    /// Either side sets Control or Shift; BothShifts needs the left and the right key in the same
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.LeftControl }, true, false, false)]
    [InlineData(new[] { Key.RightShift }, false, true, false)]
    [InlineData(new[] { Key.LeftShift, Key.RightShift }, false, true, true)]
    [InlineData(new Key[0], false, false, false)]
    public void Modifiers_read_either_side(Key[] held, bool control, bool shift, bool bothShifts)
    {
        device.Hold(held);
        Frame();
        Assert.Equal(control, input.Control);
        Assert.Equal(shift, input.Shift);
        Assert.Equal(bothShifts, input.BothShifts);
    }

    [Theory]
    [InlineData(Key.Return, true)]
    [InlineData(Key.KeypadEnter, true)]
    [InlineData(Key.Space, false)]
    public void Return_and_keypad_enter_both_submit(Key key, bool submits)
    {
        device.Tap(key);
        Frame();
        Assert.Equal(submits, input.SubmitPressed);
    }

    /// <summary>
    /// Pins the numeric values, so that reordering or renumbering the members of Key fails here.
    /// </summary>
    [Fact]
    public void Key_codes_keep_their_classic_numbers()
    {
        Assert.Equal(Key.Return, (Key)13);
        Assert.Equal(Key.KeypadEnter, (Key)271);
        Assert.Equal(Key.Escape, (Key)27);
    }

    [Fact]
    public void Escape_is_the_back_key()
    {
        device.Tap(Key.Escape);
        Frame();
        Assert.True(input.BackPressed);
        Frame();
        Assert.False(input.BackPressed);
    }

    [Fact]
    public void Typed_text_keeps_unicode_and_lasts_one_frame()
    {
        // The emoji takes two UTF-16 units, so handling the text one char at a time could break
        // it.
        device.Type("Zoë 😀");
        Frame();
        Assert.Equal("Zoë 😀", input.TypedText);
        Frame();
        Assert.Equal("", input.TypedText);
    }

    [Fact]
    public void Keyboard_mode_follows_the_later_of_key_and_pointer_input()
    {
        // The mode starts as not keyboard, turns on with a key, survives a bare move, and turns
        // off with a click.
        Frame();
        Assert.False(input.InputWasKeyboard);
        device.Tap(Key.DownArrow);
        Frame();
        Assert.True(input.InputWasKeyboard);
        device.MoveTo(5, 5);
        Frame();
        Assert.True(input.InputWasKeyboard); // moving alone is not a pointer event
        device.Click(5, 5);
        Frame();
        Assert.False(input.InputWasKeyboard);
    }

    [Fact]
    public void Click_goes_down_and_up_in_consecutive_frames()
    {
        // One call scripts both halves: the press and position for the next reading, and the
        // release for the one after.
        device.Click(10, 20);
        Frame();
        Assert.True(input.GetButtonDown(PointerButton.Left));
        Assert.Equal(new(10, 20), input.PointerPosition);
        Frame();
        Assert.True(input.GetButtonUp(PointerButton.Left));
    }

    [Fact]
    public void Clipboard_goes_through_the_device()
    {
        input.Clipboard = "copied";
        Assert.Equal("copied", device.Clipboard);
    }
}
