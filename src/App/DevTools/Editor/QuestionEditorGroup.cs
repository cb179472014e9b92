using App.Core.Content;
using Engine.Scenes;

namespace App.DevTools.Editor;

/// <summary>A question-group row: "QuestionGroup id"; a group of one question is shown by its question row alone.</summary>
public class QuestionEditorGroup : QuestionEditorRow
{
    public List<QuestionEditorQuestion> questions = [];
    public QuestionGroup? group;

    public void Initialise(QuestionEditorRound roundRow, QuestionGroup group, SceneObject parent, Func<SceneObject, string, SceneObject> prefab)
    {
        this.group = group;
        Place(parent);
        Label = "\t\tQuestionGroup " + group.questionID;
        questions = RowsFor<QD_Question, QuestionEditorQuestion>(group.question ?? [], parent, prefab, (row, question) => row.Initialise(roundRow, group, question, parent));
        StartCollapsed();
    }

    public override void OnClick()
    {
        var expanded = Toggle();
        foreach (var question in questions) question.Object.SetActive(expanded);
    }

    /// <summary>Shown or hidden with its round: a single question stands for its group, whose own row stays hidden.</summary>
    public void SetActive(bool show)
    {
        if (questions.Count == 1)
        {
            questions[0].Object.SetActive(show);
            Object.SetActive(false);
            return;
        }
        Object.SetActive(show);
        if (!show || Expanded)
            foreach (var question in questions) question.Object.SetActive(show);
    }
}
