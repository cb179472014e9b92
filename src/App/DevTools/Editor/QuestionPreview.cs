using App.Core.Content;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.DevTools.Editor;

/// <summary>
/// One round's preview in the editor: the question and its answers in the round player's look, the
/// correct answer first. It only shows texts: it runs no timer and takes no answer, so nothing a
/// preview does reaches the student's results.
/// </summary>
public class QuestionPreview : Component
{
    public QD_Question? currentQuestion;
    public TextGraphic? QuestionText;

    /// <summary>The answer buttons by answer number: 0 the correct answer, k the wrong answer k - 1.</summary>
    public List<SceneObject> answerButtons = [];

    public const string NothingPicked = "Pick a question in the list above";

    protected override void OnEnable() => SetupQuestion();

    /// <summary>Shows the picked question; before one is picked, only a hint.</summary>
    public void SetupQuestion()
    {
        var question = currentQuestion;
        if (QuestionText is not null) QuestionText.Text = question is null ? NothingPicked : question.question ?? "";
        for (int index = 0; index < answerButtons.Count; index++)
        {
            var answer = question is null ? null : QuestionAnswers.Answer(question, index);
            answerButtons[index].SetActive(answer is not null);
            if (AnswerText(index) is { } label) label.Text = answer?.answer ?? "";
        }
    }

    /// <summary>The first text under answer button <paramref name="index"/>.</summary>
    public TextGraphic? AnswerText(int index) => answerButtons.ElementAtOrDefault(index)?.GetComponentInChildren<TextGraphic>(includeInactive: true);

    /// <summary>The answer number of a button; 0 when it is none of them.</summary>
    public int Index(SceneObject? button) => Math.Max(0, button is null ? 0 : answerButtons.IndexOf(button));
}
