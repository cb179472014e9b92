/*
 * Sends key presses and mouse clicks to a round with a question on show and checks which control
 * the event system has selected. The tests cover the quit dialog's focus trap, the Tab order of
 * the question, and the change from mouse to keyboard once a wrong answer has opened the answer
 * panel. Most comparisons use scene paths, so a failure names the control.
 */
using App.Net.Queue;
using App.Net.Queue.Items;
using Engine.Input;
using Engine.Scenes;

namespace App.Tests.Quiz.Play;

/// <summary>Where the keyboard focus goes: inside the top dialog, in reading order, and never off the screen.</summary>
public class KeyboardFocusTests
{
    private const string QuitButtons = "Canvas/Dialogs/QuitDialog/Card/Buttons/";

    /// <summary>
    /// The caller owns the returned round and must dispose it. The set-up notice is closed first so
    /// that nothing covers the question.
    /// </summary>
    private static RoundRun QuestionOnShow()
    {
        var play = new RoundRun();
        play.DismissSetUpNotice();
        play.WaitForQuestion();
        return play;
    }

    /// <summary>
    /// Gives "nothing" instead of null, so a lost focus fails the path comparison with a readable
    /// message.
    /// </summary>
    private static string Selected(RoundRun play) => play.Run.Events.CurrentSelected?.Path ?? "nothing";

    [Fact]
    public void Arrows_and_Tab_keep_the_focus_inside_the_quit_guard()
    {
        using var play = QuestionOnShow();
        // Closing the window brings up the quit dialog instead of ending the run.
        play.Run.Host.HeadlessWindow.ClickClose();
        play.Run.Host.Step(3);
        play.Run.Press(Key.Tab); // puts the focus on the guard's safe choice
        var inside = new[] { QuitButtons + "ContinueButton", QuitButtons + "QuitButton" };
        // More presses each way than there are buttons, so the focus has to wrap or stay put;
        // leaving the dialog at either end would fail.
        foreach (var key in new[] { Key.RightArrow, Key.RightArrow, Key.RightArrow, Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.Tab, Key.Tab, Key.Tab })
        {
            play.Run.Press(key);
            Assert.Contains(Selected(play), inside);
        }
        play.Run.Input.Hold(Key.LeftShift);
        play.Run.Press(Key.Tab);
        play.Run.Input.Release(Key.LeftShift);
        Assert.Contains(Selected(play), inside);
        // The arrows must not have reached the header menu behind the dialog and opened it.
        Assert.False(play.Run.Find("Canvas/Header/Menu/Quit").ActiveSelf);
    }

    [Fact]
    public void Tab_and_Shift_Tab_go_through_the_question_in_reading_order()
    {
        using var play = QuestionOnShow();
        var expected = new List<SceneObject> { play.Run.Find("Canvas/Header/Home/HomeButton"), play.Run.Find("Canvas/Header/Menu/MenuButton") };
        expected.AddRange(Enumerable.Range(0, play.Answers).Select(s => play.Slot(s).Object));
        expected.Add(play.DontKnowButton.Object);
        Assert.Equal(expected.Select(o => o.Path), play.Run.Events.ReadingOrder().Select(s => s.Object.Path));

        play.Run.Press(Key.Tab); // the first key puts the focus on the first answer
        Assert.Same(play.Slot(0).Object, play.Run.Events.CurrentSelected);
        play.Run.Press(Key.Tab);
        Assert.Same(play.Slot(1).Object, play.Run.Events.CurrentSelected);
        // Two steps back from the second answer: first to the first answer, then to the menu
        // button, which is expected[1].
        play.Run.Input.Hold(Key.LeftShift);
        play.Run.Press(Key.Tab);
        play.Run.Press(Key.Tab);
        play.Run.Input.Release(Key.LeftShift);
        Assert.Equal(expected[1].Path, Selected(play));
    }

    [Fact]
    public void After_answering_with_the_mouse_one_Return_closes_the_wrong_answer_panel()
    {
        using var play = QuestionOnShow();
        play.Run.PointAt(play.Slot(play.WrongSlot()).Object.Path);
        Assert.True(play.Run.Host.StepUntil(() => play.DialogShown, 240));
        play.StepSeconds(1);
        // A mouse answer leaves nothing selected, so the single Return below has to work without a
        // focus to start from.
        Assert.Null(play.Run.Events.CurrentSelected);

        play.Run.Press(Key.Return);
        Assert.True(play.Run.Host.StepUntil(() => !play.DialogShown, 120), "The panel stayed after one Return.");
    }

    [Theory]
    [InlineData(Key.Tab)]
    [InlineData(Key.DownArrow)]
    public void After_answering_with_the_mouse_the_first_key_puts_the_ring_on_a_control_on_the_screen(Key key)
    {
        using var play = QuestionOnShow();
        // Counted before the click, so that exactly one new record proves the click was taken as
        // an answer.
        int answers = ServerDataSender.dataSendQueue.OfType<SendStatsData>().Count();
        play.Run.PointAt(play.Slot(play.WrongSlot()).Object.Path);
        Assert.Equal(answers + 1, ServerDataSender.dataSendQueue.OfType<SendStatsData>().Count());
        Assert.True(play.Run.Host.StepUntil(() => play.DialogShown, 240));
        play.StepSeconds(1);

        play.Run.Press(key);
        var selected = play.Run.Events.CurrentSelected;
        Assert.NotNull(selected);
        // Being selected is not enough: a control behind the open panel could hold the selection
        // without being reachable by keys.
        Assert.True(play.Run.Events.CanTakeFocus(selected), selected.Path + " cannot take the keys.");
        var ring = play.Run.Events.FocusRingBounds();
        Assert.NotNull(ring);
        var (min, max) = ring.Value;
        // The whole ring must lie between -4 and 544 across and -4 and 964 up, so it may stick out
        // past zero by no more than 4.
        Assert.True(min.X >= -4 && min.Y >= -4 && max.X <= 544 && max.Y <= 964, $"The ring {min} {max} is off the screen.");
    }
}
