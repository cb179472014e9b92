/*
 * Drives a text field with simulated keys, clicks and clipboard, and checks its text, focus, caret
 * and events. The constructor builds one field inside an event fixture and logs its change, submit
 * and end-edit events in a shared list, so tests can compare their order as well as their content.
 * Type and Chord pair device input with the frame steps that let the field handle it, so the field
 * must be editing before they are used.
 */
using Engine.Input;
using Engine.Tests.Ui.Events;
using Engine.Ui.Controls;

namespace Engine.Tests.Ui.Controls;

public class InputFieldTests : IDisposable
{
    private readonly EventFixture f;
    private readonly InputField field;
    private readonly List<string> events = [];

    public InputFieldTests()
    {
        InputField made = null!;
        // The field is created inside the fixture's callback, where a readonly member can't be
        // assigned, so a local carries it out. The callback must have run by the time the
        // fixture's constructor returns.
        f = new EventFixture((_, root) => made = DefaultControls.InputField(root, "Name", "Your name"));
        field = made;
        field.OnValueChanged.AddListener(t => events.Add("changed " + t));
        field.OnEndEdit.AddListener(t => events.Add("end " + t));
        field.OnSubmit.AddListener(t => events.Add("submit " + t));
        f.Step();
    }

    public void Dispose() => f.Dispose();

    private void Type(string text)
    {
        f.Device.Type(text);
        f.Step();
    }

    /// <summary>
    /// Taps the last key while those before it are held, and steps twice before letting them go so
    /// the tap is handled with its modifiers down. A lone key holds nothing; at least one key is
    /// required.
    /// </summary>
    private void Chord(params Key[] keys)
    {
        f.Device.Hold(keys[..^1]);
        f.Device.Tap(keys[^1]);
        f.Step(2);
        f.Device.Release(keys[..^1]);
        f.Step();
    }

    [Fact]
    public void Editing_keys_move_select_and_delete()
    {
        field.ActivateInputField();
        f.Step();
        Type("hello world");
        Chord(Key.Home);
        Chord(Key.LeftShift, Key.RightArrow);
        Chord(Key.LeftShift, Key.RightArrow);
        Type("J");                         // replaces "he"
        Chord(Key.End);
        Chord(Key.Backspace);
        f.Device.Hold(Key.Backspace);      // held: the system repeats it
        f.Step();
        f.Device.Repeat(Key.Backspace);
        f.Step();
        f.Device.Release(Key.Backspace);
        f.Step();
        // The tap, the hold and the repeat take one character each, so "Jllo world" loses "rld".
        Assert.Equal("Jllo wo", field.Text);
    }

    [Fact]
    public void Copy_and_paste_go_through_the_system_clipboard()
    {
        field.ActivateInputField();
        f.Step();
        Type("abc");
        Chord(Key.LeftControl, Key.A);
        Chord(Key.LeftControl, Key.C);
        Assert.Equal("abc", f.Device.Clipboard);
        // End drops the selection left by Ctrl+A; otherwise the paste would replace "abc" instead
        // of following it.
        Chord(Key.End);
        f.Device.Clipboard = "-x\n";
        Chord(Key.RightControl, Key.V);
        Assert.Equal("abc-x", field.Text);
    }

    [Fact]
    public void A_listener_may_write_back_a_filtered_value()
    {
        field.OnValueChanged.AddListener(t => field.Text = t.ToUpperInvariant());
        field.ActivateInputField();
        f.Step();
        Type("ab");
        Assert.Equal("AB", field.Text);
        Assert.Equal(2, field.Editor.Caret);
    }

    [Fact]
    public void Return_submits_and_ends_editing_but_the_field_stays_selected()
    {
        f.Events.SetSelected(field.Object);
        f.Tap(Key.Return);               // the first Return only starts editing
        Assert.True(field.IsFocused);
        Type("Sam");
        f.Tap(Key.Return);
        Assert.Equal(["changed Sam", "submit Sam", "end Sam"], events);
        Assert.False(field.IsFocused);
        Assert.Equal(field.Object, f.Events.CurrentSelected);
    }

    [Fact]
    public void Clicking_elsewhere_ends_editing_and_escape_does_too()
    {
        f.ClickOn(field.Object);
        Type("x");
        f.Device.Click(990, 990);
        f.Step(2);
        Assert.False(field.IsFocused);
        f.ClickOn(field.Object);
        f.Tap(Key.Escape);
        Assert.False(field.IsFocused);
        // The second "end x" has no change before it: ending an edit is reported even when nothing
        // was typed.
        Assert.Equal(["changed x", "end x", "end x"], events);
    }

    [Fact]
    public void The_placeholder_shows_only_while_the_text_is_empty()
    {
        Assert.True(field.Placeholder!.Enabled);
        field.Text = "Kim";
        Assert.False(field.Placeholder.Enabled);
        Assert.Equal("Kim", field.TextComponent!.Text);
    }

    [Fact]
    public void A_click_puts_the_caret_where_it_lands()
    {
        field.Text = "mmmmmmmm";
        var centre = f.CentreOf(field.Object);
        // The point lies in the near half of the first wide letter, so the caret goes before it,
        // not after.
        f.Device.Click(centre.X - 240 + 18 + 1, centre.Y); // just inside the text's left edge
        f.Step(2);
        Assert.Equal(0, field.Editor.Caret);
    }

    [Fact]
    public void A_field_that_is_not_interactable_cannot_be_edited()
    {
        field.Interactable = false;
        f.ClickOn(field.Object);
        Type("x");
        Assert.False(field.IsFocused);
        Assert.Equal("", field.Text);
    }
}
