using App.Core;
using App.Core.Content;
using App.Core.Translation;
using App.Core.Utilities;
using App.Quiz.Cursor;
using Engine.Media;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Quiz.Cards;

public partial class QuizCardGame
{
    /// <summary>The question face on show: the plain one while it is up, else the simplified one.</summary>
    private QuizCard? ShowingQuestionFace => questionPanel?.question is { } face && face.Object.ActiveSelf ? face : questionPanel?.questionSimplify;

    /// <summary>Sets up the next question panel for the card at the cursor; false for no question or, outside an ordered topic, an information card.</summary>
    public bool SetupQuestion()
    {
        simplified = false;
        currentQuestion = QuizQuestionsData.GetCurrentQuestion();
        questionPanel?.Close();
        if (currentQuestion is not { } question || (!Ordered && Answers(question) < 2)) return false;
        if (questionPanels.Count == 0) return false;
        questionPanel = questionPanels[(questionPanels.IndexOf(questionPanel!) + 1) % questionPanels.Count];
        questionPanel.Initialise();
        var panel = questionPanel;
        var face = panel.question;
        var many = Answers(question) > 2;
        if (panel.intructions is not null)
        {
            panel.intructions.Enabled = many;
            // A question with more than one right answer takes any one of them.
            panel.intructions.Text = translate.ConvertString(question.numberCorrect > 0 ? "Choose one of the right answers" : "Choose one answer");
        }
        if (Game.data.quiz?.cardDontKnow != true) face?.simplify?.SetActive(many && GeneralData.Round != 2);
        else if (GeneralData.Round == 2) face?.dontKnow?.SetActive(false);
        QuestionFixup(question);
        var answer = question.GetCorrectAnswer();
        if (SetupVideo(question, face?.displayUGUI))
        {
            if (face?.question is not null) face.question.Text = "";
            if (face?.questionHeader is not null) face.questionHeader.Enabled = false;
            face?.scoreText?.Object.SetActive(false);
        }
        else
        {
            SetText(face?.question, question.question);
            SetText(panel.questionCorrect?.question, answer.answer);
            SetText(panel.questionCorrect?.explanation, answer.explain);
            SetText(panel.questionSimplify?.question, question.question);
            if (face?.questionHeader is not null) face.questionHeader.Enabled = true;
        }
        // The hint helps while the question is open; once it is answered right, the explanation teaches.
        if (question.hints is { Count: > 0 } hints)
        {
            var hint = hints.Count >= 2 ? hints[1] : hints[0];
            SetText(face?.explanation, hint);
            SetText(panel.questionSimplify?.explanation, hint);
        }
        face?.explanation?.Object.Parent?.SetActive(false);
        face?.questionHeader?.Object.SetActive(true);
        face?.scoreText?.Object.SetActive(false);
        if (panel.explain is { } explain)
        {
            SetText(explain.question, answer.answer);
            SetText(explain.explanation, answer.explain);
            SetText(explain.correct, translate.ConvertString("The correct answer is: ") + "<color=#00A000>" + answer.answer + "</color>");
        }
        StopCountDown();
        if (face?.Object.GetComponentInChildren<Selectable>(includeInactive: true) is { } first) first.Interactable = true;
        QuizQuestionsData.ShuffleIndexMashup();
        return true;
    }

    private static void SetText(TextGraphic? text, string? value)
    {
        if (text is not null) text.Text = value ?? "";
    }

    /// <summary>Opens the question panel with its face, starts the countdown and fills the answer slots.</summary>
    public void GotoQuestion()
    {
        if (questionPanel is not { } panel) return;
        panel.Object.SetActive(true);
        panel.Open();
        // The first answer takes the keyboard once the face has turned in and the answers take presses.
        panel.question?.Open(false, true, () => OfferFocus(selects.FirstOrDefault(b => b.Object.ActiveSelf && b.Interactable)?.Object));
        CountDown(true);
        StartCountDown();
        // The answer time counts from here, not from the previous answer: reading the card's explanation is not answering.
        dateTime = Now;
        selects = panel.selections?.GetComponentsInChildren<Button>(includeInactive: true).ToList() ?? [];
        if (selects.Count == 0 || currentQuestion is not { } question) return;
        dummyButton = selects[0];
        dummyButton.Enabled = true;
        selects.RemoveAt(0);
        var answers = Answers(question);
        for (int slot = 0; slot < selects.Count - 1; slot++)
        {
            var button = selects[slot];
            if (button.TargetGraphic is { } image) image.Color = buttonNeutral;
            if (slot >= answers)
            {
                button.Object.SetActive(false);
                continue;
            }
            if (button.Object.GetComponentInChildren<PlainText>(includeInactive: true) is { } label) label.Text = QuizQuestionsData.GetAnswerText(slot, question);
            button.Interactable = true;
            button.Enabled = true;
            if (button.TargetGraphic is { } shown) shown.Enabled = true;
            button.Object.SetActive(true);
        }
    }

    /// <summary>Line breaks for the content's markers, and empty texts where the correct answer has none; the record is changed in place.</summary>
    private static void QuestionFixup(QD_Question question)
    {
        question.question = question.question?.Replace("<cr>", "\n");
        var answer = question.GetCorrectAnswer();
        answer.answer = answer.answer?.Replace("<cr>", "\n") ?? "";
        answer.explain = answer.explain?.Replace("<cr>", "\n") ?? "";
        if (question.hints is { } hints)
            for (int i = 0; i < hints.Count; i++) hints[i] = hints[i]?.Replace("<cr>", "\n") ?? "";
    }

    /// <summary>Plays the card's video on the face's display; false when the card names none or the face has no display.</summary>
    private static bool SetupVideo(QD_Question question, VideoPlayer? display)
    {
        if (display is null) return false;
        var shown = !string.IsNullOrEmpty(question.fmvURL);
        display.Enabled = shown;
        display.Object.SetActive(shown);
        if (!shown) return false;
        if (display.Path != question.fmvURL)
        {
            var location = question.fmvURL!.Contains("://", StringComparison.Ordinal) ? VideoLocation.Url : VideoLocation.AbsolutePath;
            display.Loop = true;
            if (!display.Open(question.fmvURL!, location, display.AutoStart)) Debug.LogWarning("The card's video could not be opened: " + question.fmvURL);
        }
        else display.Video.Play();
        return true;
    }

    public void PauseVideo()
    {
        if (cardPanel?.cardQuestion?.displayUGUI is not { } display) return;
        display.Video.Stop();
        display.Enabled = false;
    }

    public void PlayVideo()
    {
        if (cardPanel?.cardQuestion?.displayUGUI is not { } display) return;
        display.Video.Play();
        display.Enabled = true;
    }
}
