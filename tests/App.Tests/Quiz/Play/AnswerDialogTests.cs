/*
 * Drives the answer dialog that belongs to a running round's panel, mostly by calling its setter
 * directly with an outcome, a callback and two texts, then reading back colours, labels and sizes.
 * One test instead reaches the dialog by clicking a wrong answer, so the captions come from real
 * question data. Each test starts its own round, except the one for the static text replacement,
 * which needs none.
 */
using App.Quiz.Answers;
using Engine.Ui;

namespace App.Tests.Quiz.Play;

/// <summary>The answer dialog's colours and texts, on the round panel's own dialog.</summary>
public class AnswerDialogTests
{
    private static readonly Color Red = new(1, 0, 0);

    [Fact]
    public void Each_outcome_tints_the_sheet_the_OK_text_and_a_darker_scrollbar_and_partial_keeps_the_light_colour_before_it()
    {
        using var play = new RoundRun();
        var dialog = play.Dialog;
        dialog.dialogueColors.wrong = Red;
        dialog.SetDialogueTypeAndCallbackAndText(WrongOrDontKnowDialog.DialogueType.Wrong, null, "Head", "Text");
        Assert.Equal(Red, dialog.GetComponent<Image>()!.Color);
        Assert.Equal(Red, dialog.Object.Find("Column/OkButton/Text")!.GetComponent<Engine.Ui.Text.TextGraphic>()!.Color);
        // The scrollbar takes three quarters of the outcome's colour, so a red of 1 becomes 0.75.
        Assert.Equal(new Color(0.75f, 0, 0), dialog.scrollbar!.Object.GetComponent<Image>()!.Color);
        Assert.Equal(dialog.lightColorIncorrect, dialog.lightColour);

        // Partial sets its own main colour but leaves the light colour of the outcome before it,
        // so it runs after two different outcomes to show that the light colour follows the
        // earlier one.
        foreach (var (before, light) in new[] { (WrongOrDontKnowDialog.DialogueType.DontKnow, dialog.lightColorDontKnow), (WrongOrDontKnowDialog.DialogueType.Wrong, dialog.lightColorIncorrect) })
        {
            dialog.SetDialogueTypeAndCallbackAndText(before, null, null, null);
            dialog.SetDialogueTypeAndCallbackAndText(WrongOrDontKnowDialog.DialogueType.partial, null, null, null);
            Assert.Equal((dialog.dialogueColors.partial, light), (dialog.colour, dialog.lightColour));
        }
        // The four calls in the loop passed null texts, which leave the first call's heading and
        // explanation standing.
        Assert.Equal(("Head", "Text"), (dialog.headingText!.Text, dialog.explanationText!.Text));
    }

    [Fact]
    public void A_wrong_answer_names_the_right_answer_over_the_heading_and_the_picked_one_over_its_explanation()
    {
        using var play = new RoundRun();
        play.DismissSetUpNotice();
        play.WaitForQuestion();
        var picked = play.WrongSlot();
        var pickedText = play.SlotText(picked);
        // Read before the click, while the question is still the current one.
        var explanation = App.Quiz.Cursor.QuizQuestionsData.GetAnswerExplanation(picked);
        play.Click(play.Slot(picked));
        Assert.True(play.Run.Host.StepUntil(() => play.DialogShown, 240));

        var dialog = play.Dialog;
        Assert.Equal(App.Quiz.Cursor.QuizQuestionsData.GetCorrectAnswerText(), dialog.headingText!.Text);
        Assert.Equal(("The right answer", true), (dialog.headingLabel!.Text, dialog.headingLabel.Object.ActiveInHierarchy));
        Assert.Equal(("Your answer: " + pickedText, true), (dialog.explanationLabel!.Text, dialog.explanationLabel.Object.ActiveInHierarchy));
        Assert.Equal(explanation, dialog.explanationText!.Text);

        // Another outcome's texts come without the captions.
        dialog.SetDialogueTypeAndCallbackAndText(WrongOrDontKnowDialog.DialogueType.OutOfTime, null, "Out Of Time", "Text");
        Assert.False(dialog.headingLabel.Object.ActiveSelf || dialog.explanationLabel.Object.ActiveSelf);
    }

    [Fact]
    public void The_explanation_carries_the_extra_text_and_grows_to_its_rendered_height()
    {
        using var play = new RoundRun();
        var dialog = play.Dialog;
        dialog.extraText!.Text = " More.";
        // Forty sentences make the text long enough that the label has to grow.
        dialog.SetDialogueTypeAndCallbackAndText(WrongOrDontKnowDialog.DialogueType.OutOfTime, null, "Head", string.Concat(Enumerable.Repeat("A long explanation. ", 40)));
        Assert.EndsWith(" More.", dialog.explanationText!.Text);
        // The dialog must be active and stepped for the layout to run; the label's height is then
        // compared with the rendered text to within 1 unit.
        dialog.Object.SetActive(true);
        play.Run.Host.Step(3);
        Assert.Equal(dialog.explanationText.RenderedHeight, dialog.explanationText.Transform.Rect.Height, 1f);
    }

    /// <summary>
    /// In the first row each "a" becomes "ba" once; searching the inserted text again would find
    /// its "a" and never finish. The second row shows that case is ignored, the third that text
    /// without a match comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("aaa", "a", "ba", "bababa")]
    [InlineData("Hello hello", "HELLO", "bye", "bye bye")]
    [InlineData("none", "x", "y", "none")]
    public void Replace_never_searches_the_text_it_inserted(string text, string oldValue, string newValue, string expected) =>
        Assert.Equal(expected, WrongOrDontKnowDialog.Replace(text, oldValue, newValue, StringComparison.OrdinalIgnoreCase));

    [Fact]
    public void OnClosed_runs_the_close_action_once_set_and_nothing_without_one()
    {
        using var play = new RoundRun();
        var runs = 0;
        // With no action set yet this call must simply return; only the later one may raise the
        // count.
        play.Dialog.OnClosed();
        play.Dialog.SetOnClose(() => runs++);
        play.Dialog.OnClosed();
        Assert.Equal(1, runs);
    }
}
