using System.Numerics;
using Engine.Input;
using Engine.Scenes;
using Engine.Tests.Ui.Events;
using Engine.Ui.Controls;

namespace Engine.Tests.Ui.Controls;

/// <summary>A sign-in form used the way a student uses it: by pointer and keyboard, found by path.</summary>
public class StudentFormTests : IDisposable
{
    private readonly EventFixture f;
    private readonly List<string> happened = [];

    public StudentFormTests()
    {
        f = new EventFixture((_, root) =>
        {
            var form = new SceneObject("Form", root);
            form.Transform.Stretch();
            Place(DefaultControls.InputField(form, "Email", "E-mail address", ContentType.EmailAddress), 300);
            var pin = DefaultControls.InputField(form, "PIN", "PIN", ContentType.Pin);
            pin.CharacterLimit = 4;
            Place(pin, 450);
            Place(DefaultControls.Button(form, "Sign in", "Sign in"), 600);
        });
        var email = Find("Email").GetComponent<InputField>()!;
        var pinField = Find("PIN").GetComponent<InputField>()!;
        email.OnSubmit.AddListener(text => happened.Add("submitted " + text));
        Find("Sign in").GetComponent<Button>()!.OnClick.AddListener(() => happened.Add($"sign in {email.Text} {pinField.Text}"));
        f.Step();
    }

    private static void Place(Selectable control, float y) => control.Transform.AnchoredPosition = new Vector2(0, 500 - y);

    public void Dispose() => f.Dispose();

    private SceneObject Find(string name) => f.Root.Find("Form/" + name)!;

    [Fact]
    public void A_student_types_an_address_and_pin_and_presses_the_button()
    {
        f.ClickOn(Find("Email"));
        f.Device.Type("zoë.smith@firm.example");
        f.Step();
        f.Tap(Key.Return);
        f.ClickOn(Find("PIN"));
        f.Device.Type("12a345");
        f.Step();
        f.ClickOn(Find("Sign in"));

        Assert.Equal(["submitted zo.smith@firm.example", "sign in zo.smith@firm.example 1234"], happened);
        Assert.Equal("••••", Find("PIN").Find("Text Area/Text")!.GetComponent<Engine.Ui.Text.PlainText>()!.Text);
    }

    [Fact]
    public void The_keyboard_alone_reaches_every_control()
    {
        f.Tap(Key.DownArrow);              // nothing selected: the first control takes the focus
        Assert.Equal("Email", f.Events.CurrentSelected?.Name);
        f.Tap(Key.Return);                 // starts editing
        f.Device.Type("a@b.c");
        f.Step();
        f.Tap(Key.DownArrow);              // leaves the field for the next control
        Assert.Equal("PIN", f.Events.CurrentSelected?.Name);
        f.Tap(Key.DownArrow);
        f.Tap(Key.KeypadEnter);
        Assert.Equal(["sign in a@b.c "], happened);
        Assert.NotNull(f.Events.FocusRingBounds());
    }

    [Fact]
    public void Fields_that_edit_when_selected_take_typing_as_tab_reaches_them_and_return_submits()
    {
        Find("Email").GetComponent<InputField>()!.EditWhenSelected = true;
        Find("PIN").GetComponent<InputField>()!.EditWhenSelected = true;
        f.Tap(Key.Tab);                    // nothing selected: the first control takes the focus and edits
        f.Device.Type("a@b.c");
        f.Step();
        f.Tap(Key.Tab);                    // Tab leaves a field being edited for the next one, also editing
        f.Device.Type("1234");
        f.Step();
        f.Device.Hold(Key.LeftShift);
        f.Tap(Key.Tab);                    // and Shift+Tab goes back
        f.Device.Release(Key.LeftShift);
        f.Step();
        Assert.Equal("Email", f.Events.CurrentSelected?.Name);
        Assert.True(Find("Email").GetComponent<InputField>()!.IsFocused);
        f.Tap(Key.Return);                 // Return in a field being edited submits it at once
        f.Tap(Key.Tab);
        f.Tap(Key.Tab);                    // on past the PIN to the button, which is not a field
        f.Tap(Key.Return);

        Assert.Equal(["submitted a@b.c", "sign in a@b.c 1234"], happened);
        Assert.Equal("1234", Find("PIN").GetComponent<InputField>()!.Text);
    }

    [Fact]
    public void Each_field_has_its_caret_child_named_after_it()
    {
        Assert.NotNull(Find("Email").Find("Text Area/Email Input Caret"));
        Assert.NotNull(Find("PIN").Find("Text Area/PIN Input Caret"));
    }
}
