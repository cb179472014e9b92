using App.Core;
using App.Core.Content.MinigameData;
using App.Minigames.Play;
using App.Ui.Sounds;

namespace App.Minigames.Statements;

public partial class Minigame_TCF
{
    /// <summary>The statement at the cursor, in its style, with a fresh countdown.</summary>
    public void SetQuestion()
    {
        explanation?.Close();
        if (Content is not { } content || content.NumberOfQuestions() == 0) return;
        var statement = content.GetQuestion(0);
        questionPanel = questionPanels[statement.SocialMediaType];
        questionPanel.SetQuestion(statement);
        questionPanel.Object.SetActive(true);
        questionPanel.Buttons(true);
        countdownObject?.SetActive(true);
        countDown?.SetCountDownAmount(countdownTime);
        countDown?.StartCountDown();
        questionPanel.Show();
    }

    public void AcceptButton() => Decide(Minigame_TCF_Question.Accept);

    public void IgnoreButton() => Decide(Minigame_TCF_Question.Ignore);

    private void Decide(int decision)
    {
        if (questionPanel is not { } style) return;
        style.Buttons(false);
        countDown?.StopCountDown();
        if (GeneralData.debugInfo.Correct() || style.GetCorrectResult() == decision)
        {
            ButtonAudio.Of(Host)?.Correct();
            CorrectStep(style);
        }
        else
        {
            ButtonAudio.Of(Host)?.Wrong();
            ExplanationStep(style);
        }
    }

    /// <summary>The statement scores with its time bonus and its badge shows; the next statement follows once the badge has gone.</summary>
    private void CorrectStep(Minigame_TCF_MediaPanel style)
    {
        style.Hide(false);
        tally.Take(this, right: true, tally.Answered, countDown);
        correct = MinigameBadge.ShowCorrect(this, correctPrefab, correctParent, () =>
        {
            correct = null;
            NextQuestion();
        });
    }

    private void ExplanationStep(Minigame_TCF_MediaPanel style)
    {
        tally.Take(this, right: false, tally.Answered, null);
        style.Hide(false);
        explanation?.Open(null, style.GetExplanation());
    }

    /// <summary>The next statement, or the end once the play has asked its statements; nothing while a badge or the explanation shows.</summary>
    public void NextQuestion()
    {
        if (correct is not null || explanation is { Root.ActiveSelf: true }) return;
        Next();
    }

    /// <summary>The explanation's button: it closes, and the next statement or the end follows.</summary>
    public void ExplanationDone()
    {
        explanation?.Close();
        Next();
    }

    private void Next()
    {
        if (tally.Answered < Minigame_data_base.QuestionsToAsk)
        {
            MinigameQuestionsData.Instance?.AdvanceToNextQuestion();
            SetQuestion();
            return;
        }
        Summary();
    }

    /// <summary>Ends the play: one frame later it is recorded and the screen leaves for its successor.</summary>
    public void Summary()
    {
        gameover = true;
        StartRoutine(tally.End(this));
    }
}
