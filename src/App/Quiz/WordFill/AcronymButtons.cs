using App.Core.Content;
using App.Core.Utilities;
using App.Quiz.Cursor;
using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Quiz.WordFill;

/// <summary>One row of a layout set: its gaps first, then its tiles.</summary>
public class AcronymButtons : Component
{
    public List<AcronymButton> answerButtons = [];
    public EMOpenCloseMotion? emocm;

    /// <summary>Where the row's sentence tiles lie.</summary>
    public SceneObject? choices;

    public List<Selectable> selectables = [];

    private AcronymGame? Game => AcronymGame.Of(Host);

    /// <summary>Collects the row's gaps and tiles: an acronym row's own buttons, or a sentence's gaps and the row's choices.</summary>
    public void Initialise(QD_Question question, SceneObject? answerObject)
    {
        emocm = Object.GetComponentInChildren<EMOpenCloseMotion>(includeInactive: true);
        // Tiles the last question left in gaps go home first, so that each is found among the row's
        // tiles and a gap's texts are its own, not its tile's.
        foreach (var button in answerButtons) button.Reparent();
        answerButtons.Clear();
        if (Object.GetComponentInChildren<TextGraphic>(includeInactive: true) is { } label) label.Text = question.question ?? "";
        if (WordFillTopic.IsAcronym)
            foreach (var button in Object.GetComponentsInChildren<AcronymButton>(includeInactive: true)) Append(button, question);
        else
        {
            var gaps = answerObject?.GetComponentsInChildren<AcronymButton>(includeInactive: true) ?? [];
            for (int g = 0; g < gaps.Count; g++)
            {
                gaps[g].Object.Parent?.SetActive(g < question.numberCorrect);
                if (g < question.numberCorrect) Append(gaps[g], question);
            }
            foreach (var tile in choices?.GetComponentsInChildren<AcronymButton>(includeInactive: true) ?? [])
            {
                tile.Object.Parent?.SetActive(true);
                Append(tile, question);
            }
        }
        foreach (var button in answerButtons)
        {
            button.texts = [.. button.Object.Parent?.GetComponentsInChildren<TextGraphic>(includeInactive: true) ?? []];
            if (button.texts.Count >= 2 && Game is { } game) button.texts[1].Color = game.answerColor;
            button.Enabled = true;
        }
    }

    private void Append(AcronymButton button, QD_Question question)
    {
        button.SetQuestion(question);
        answerButtons.Add(button);
    }

    /// <summary>Fills the row for a question: right answers marked, gaps emptied, tiles home with their answers.</summary>
    public void SetQuestion(QD_Question question, SceneObject? questionObject)
    {
        selectables.Clear();
        var gaps = WordFillTopic.IsAcronym ? 1 : question.numberCorrect;
        var answers = QuizQuestionsData.GetNumberOfAnswers(question);
        Initialise(question, questionObject);
        if (answerButtons.Count < gaps + answers)
        {
            Debug.LogError("Data mismatch");
            Initialise(question, questionObject);
            if (answerButtons.Count < gaps + answers) return;
        }
        for (int p = 0; p < answers; p++) answerButtons[gaps + p].IsCorrectAnswer = QuizQuestionsData.IsCorrectAnswer(p, question);
        var letter = WordFillTopic.IsAcronym && QuizQuestionsData.GetAnswerText(0, question) is { Length: > 0 } first ? first[..1] : "";
        for (int g = 0; g < gaps; g++)
        {
            foreach (var text in answerButtons[g].texts) text.Text = letter;
            answerButtons[g].Contains = null;
        }
        for (int position = gaps; position < answerButtons.Count; position++)
        {
            var tile = answerButtons[position];
            tile.ShowNeutral();
            tile.Angle();
            var text = position - gaps < answers ? QuizQuestionsData.GetAnswerText(position - gaps, question) : "";
            tile.Object.SetActive(text.Length > 0);
            foreach (var label in tile.texts)
            {
                label.Object.SetActive(true);
                label.Text = text;
            }
            tile.Enabled = true;
        }
    }

    /// <summary>A row switched off sends its buttons home.</summary>
    protected override void OnDisable()
    {
        foreach (var button in answerButtons) button.Reparent();
    }
}
