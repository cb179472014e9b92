using App.Core.Content;
using Engine.Scenes;

namespace App.DevTools.Editor;

/// <summary>A question row: its id and text; pressing it puts the question in its round's preview.</summary>
public class QuestionEditorQuestion : QuestionEditorRow
{
    public QuestionGroup? group;
    public QD_Question? question;

    /// <summary>The round row the question is listed under.</summary>
    public QuestionEditorRound? roundRow;

    public void Initialise(QuestionEditorRound roundRow, QuestionGroup group, QD_Question question, SceneObject parent)
    {
        (this.roundRow, this.group, this.question) = (roundRow, group, question);
        Place(parent);
        // A question opens nothing: it shows no expander.
        expander?.SetActive(false);
        SetLabel();
        Object.SetActive(false);
    }

    public override void OnClick() => QuestionEditor.instance?.SetQuestion(this);

    public void SetQuestionText(string text)
    {
        if (question is null) return;
        question.question = text;
        SetLabel();
    }

    /// <summary>Index 0 the correct answer, index k the wrong answer k - 1; false for a wrong answer the question lacks.</summary>
    public bool SetAnswerText(int index, string text)
    {
        if (question is null || QuestionAnswers.Answer(question, index) is not { } answer) return false;
        answer.answer = text;
        return true;
    }

    /// <summary>A question of a group of several sits one step deeper than a group's only question.</summary>
    private void SetLabel() =>
        Label = ((group?.question?.Count ?? 0) > 1 ? "\t" : "") + "\t\t" + question?.uniqueID + ": " + question?.question;
}
