/*
 * Checks that a button runs its click handlers, refuses presses in the wrong state and tints its
 * target graphic. Each test builds its button in the EventFixture callback and keeps it in a
 * captured local, then drives it through the simulated pointer or by calling Press. Two small
 * components support this: Quiz records what the click bindings call, and OwnPress replaces the
 * pointer handling of Button.
 */
using Engine.Scenes;
using Engine.Tests.Ui.Events;
using Engine.Ui;
using Engine.Ui.Controls;

namespace Engine.Tests.Ui.Controls;

public class ButtonTests
{
    private sealed class Quiz : Component
    {
        public List<string> Answers = [];
        public void Answer(int index) => Answers.Add($"answer {index}");
        public void Say(string text) => Answers.Add(text);
    }

    [Fact]
    public void Stored_bindings_and_run_time_listeners_all_run_and_survive_a_copy()
    {
        Button button = null!;
        Quiz quiz = null!;
        using var f = new EventFixture((_, root) =>
        {
            var o = EventFixture.Box(root, "OK", 100, 100, 200, 100);
            quiz = o.AddComponent<Quiz>();
            button = o.AddComponent<Button>();
            // The argument is stored in the binding and the quiz is passed in at the call, so a
            // copied button can call the copied quiz with the same 2.
            button.OnClick.Bind(EventBinding.To(quiz, nameof(Quiz.Answer), 2, (q, i) => q.Answer(i)));
            button.OnClick.Bind(EventBinding.To(quiz, nameof(Quiz.Say), "hi", (q, s) => q.Say(s)));
        });
        // This listener captures the original quiz, so a copy could not retarget it. It runs after
        // the two bindings.
        button.OnClick.AddListener(() => quiz.Answers.Add("listener"));
        f.Step();
        f.ClickOn(button.Object);
        Assert.Equal(["answer 2", "hi", "listener"], quiz.Answers);

        var copy = button.Object.Clone();
        f.Step();
        var copiedQuiz = copy.GetComponent<Quiz>()!;
        // Cloning copies lists with their contents, so the three earlier answers are removed
        // before the copy is pressed.
        copiedQuiz.Answers.Clear();
        // Press works without the pointer; the copy has the same rectangle as the original, so a
        // click could not tell the two apart.
        copy.GetComponent<Button>()!.Press();
        Assert.Equal(["answer 2", "hi"], copiedQuiz.Answers); // bindings retargeted, listeners not copied
    }

    [Theory]
    [InlineData("pressable", true)]
    [InlineData("not interactable", false)]
    [InlineData("disabled", false)]
    [InlineData("hidden", false)]
    public void Only_a_pressable_button_presses(string state, bool pressed)
    {
        Button button = null!;
        using var f = new EventFixture((_, root) => button = EventFixture.Box(root, "b", 0, 0, 100, 100).AddComponent<Button>());
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // "pressable" matches no case on purpose and leaves the button as built. The other states
        // each change one thing, so each is shown to block the press alone.
        switch (state)
        {
            case "not interactable": button.Interactable = false; break;
            case "disabled": button.Enabled = false; break;
            case "hidden": button.Object.SetActive(false); break;
        }
        Assert.Equal(pressed, button.IsPressable);
        button.Press();
        Assert.Equal(pressed ? 1 : 0, clicks);
    }

    [Fact]
    public void The_target_graphic_takes_the_colour_of_each_state()
    {
        Button button = null!;
        Box box = null!;
        var card = new Color(0.4f, 0.5f, 0.6f);
        using var f = new EventFixture((_, root) =>
        {
            var o = EventFixture.Box(root, "b", 0, 0, 200, 200);
            box = o.GetComponent<Box>()!;
            button = o.AddComponent<Button>(b =>
            {
                b.TargetGraphic = box;
                // With no fade the tint reaches its target at once; otherwise the checks after a
                // single step would see a colour partway between two states.
                b.Colors = ColorBlock.FromBase(card) with { FadeDuration = 0 };
            });
        });
        Assert.Equal(card, box.Tint);
        f.Device.MoveTo(100, 100);
        f.Step();
        AssertClose(new Color(0.44f, 0.55f, 0.66f), box.Tint); // highlighted: × 1.1
        f.Device.ButtonDown();
        f.Step();
        // From the base colour, not the highlighted one: 0.4 × 0.75 = 0.3, 0.5 × 0.75 = 0.375 and
        // 0.6 × 0.75 = 0.45.
        AssertClose(new Color(0.3f, 0.375f, 0.45f), box.Tint); // pressed: × 0.75
        button.Interactable = false;
        // No step in between: setting Interactable changes the tint directly, at half the base
        // alpha.
        Assert.Equal(card.A * 0.5f, box.Tint.A, 3);
    }

    /// <summary>
    /// Compares to three decimals, since the products are not exact in floats. Alpha is left out,
    /// and the caller checks it where it matters.
    /// </summary>
    private static void AssertClose(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
    }

    /// <summary>
    /// Neither override calls its base method, so what Button does on a press and a release is
    /// skipped entirely.
    /// </summary>
    private sealed class OwnPress : Button
    {
        public int Downs;
        public override void OnPointerDown(Engine.Ui.Events.PointerEventData e) => Downs++;
        public override void OnPointerUp(Engine.Ui.Events.PointerEventData e) { }
    }

    [Fact]
    public void A_control_that_takes_over_its_own_press_keeps_its_look_and_selection()
    {
        OwnPress tile = null!;
        using var f = new EventFixture((_, root) =>
        {
            var o = EventFixture.Box(root, "tile", 0, 0, 200, 200);
            tile = o.AddComponent<OwnPress>(t => t.TargetGraphic = o.GetComponent<Box>());
        });
        f.ClickOn(tile.Object);
        Assert.Equal(1, tile.Downs);
        // The click arrives, as Downs shows, but selecting the control and showing it as pressed
        // belong to the base handler and so don't happen.
        Assert.Null(f.Events.CurrentSelected);
        Assert.NotEqual(SelectionState.Pressed, tile.CurrentState);
    }
}
