/*
 * Copies the question under the cursor from the content in memory into the screen's inputs, labels
 * and feedback dialogs. SetupQuestion runs when the screen is enabled, after a step, after most
 * edits and after new content arrives, so it rewrites everything from the content rather than
 * tracking changes. Inputs and the toggle are set without notifying, which keeps a refill from
 * being taken for a reviewer's edit.
 */
using App.Core.Content;
using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.DevTools.Review;

public partial class Round1Test
{
    /// <summary>Fills the screen from the cursor; nothing at all without content or topics.</summary>
    public void SetupQuestion()
    {
        // Leaving here keeps whatever the screen showed before; nothing is cleared.
        if (Game.data.quiz is not { } quiz || quiz.NumberOfTopics() == 0) return;
        // New content may hold fewer topics than the cursor had reached: the review starts again at the top.
        if (Place.Topic >= quiz.NumberOfTopics()) Place = default;
        // Read after the reset above, since Place builds its value from the cursor arrays at the
        // time of the call.
        var place = Place;
        var topic = quiz.topic![place.Topic];
        foreach (var o in topicText) ShowHeading(o, topic?.heading ?? "");
        // Null when the group or question index lies outside the topic. The texts below then
        // become empty instead of keeping the previous question's.
        var question = Question;
        foreach (var o in questionText) Show(o, question?.question ?? "");
        var correct = question is null ? null : QuestionAnswers.Answer(question, 0);
        // Box k shows answer k, 0 being the correct one. With a single wrong answer, boxes 2 and 3
        // find no answer and are emptied.
        for (int k = 0; k < buttons.Count; k++) Show(buttons[k], (question is null ? null : QuestionAnswers.Answer(question, k))?.answer ?? "");
        for (int i = 0; i < wrongDontKnow.Count; i++)
        {
            var dialog = wrongDontKnow[i];
            var explain = (question is null ? null : QuestionAnswers.Wrong(question, i))?.explain ?? "";
            dialog.SetText(correct?.answer ?? "", explain);
            // Only a dialog with an edit box needs this; the others show the explanation through
            // SetText.
            dialog.explanationTextInput?.SetTextWithoutNotify(explain);
            dialog.SetDialogueAsWrongDialog(true, false);
        }
        for (int i = 0; i < answerText.Count; i++) Show(answerText[i], "Answer : " + ((question is null ? null : QuestionAnswers.Wrong(question, i))?.answer ?? ""));
        // Running out of time, like not knowing below, is explained with the correct answer's
        // explanation.
        outOfTime?.SetExplanationText(correct?.explain ?? "");
        if (dontKnowDialog is not null)
        {
            dontKnowDialog.SetText(correct?.answer ?? "", correct?.explain ?? "");
            dontKnowDialog.SetDialogueAsWrongDialog(false, false);
        }
        ShowInformation(quiz, place, question);
        if (problemQuestion is not null)
        {
            problemQuestion.SetIsOnWithoutNotify(question?.problemQuestion ?? false);
            // The silent set above skips UpdateProblemQuestion, which normally paints the
            // background, so it is painted here.
            PaintBackground(question?.problemQuestion ?? false);
        }
    }

    private void ShowInformation(QD_Topics quiz, ReviewPlace place, QD_Question? question)
    {
        var groups = ReviewCursor.Groups(quiz, place.Topic, Round);
        var group = place.GroupIn(quiz, Round);
        // Indexes count from 0 and are shown from 1: question index 2 in a group of 8 reads "(3 of
        // 8)" after its unique ID.
        if (questionID is not null) questionID.Text = question is null ? "" : question.uniqueID + " (" + (place.Question + 1) + " of " + (group?.question?.Count ?? 0) + ")";
        if (groupID is not null) groupID.Text = group is null ? "" : group.questionID + " (" + (place.Group + 1) + " of " + (groups?.Count ?? 0) + ")";
        if (topicID is not null) topicID.Text = quiz.topic![place.Topic]?.topicID + " (" + (place.Topic + 1) + " of " + quiz.NumberOfTopics() + ")";
    }

    /// <summary>A heading in an input box hides the plain caption beside it.</summary>
    private static void ShowHeading(SceneObject o, string text)
    {
        if (o.GetComponentInChildren<InputField>(includeInactive: true) is { } box)
        {
            // An input can contain a PlainText of its own, so only one with no InputField above it
            // counts as the caption to hide.
            box.SetTextWithoutNotify(text);
            if (o.GetComponentsInChildren<PlainText>(includeInactive: true).FirstOrDefault(t => t.Object.GetComponentInParent<InputField>(includeInactive: true) is null) is { } caption)
                caption.Object.SetActive(false);
            return;
        }
        Show(o, text);
    }

    /// <summary>Into the object's input box when it holds one, else into its first text.</summary>
    private static void Show(SceneObject o, string text)
    {
        // The input is tried first because a text found below the object may be the input's own.
        if (o.GetComponentInChildren<InputField>(includeInactive: true) is { } box) box.SetTextWithoutNotify(text);
        else if (o.GetComponentInChildren<TextGraphic>(includeInactive: true) is { } label) label.Text = text;
    }
}
