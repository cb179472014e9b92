using System.Collections;
using App.Core;
using App.Core.Content.MinigameData;
using App.Minigames.Play;
using App.Ui.Pulses;
using App.Ui.Sounds;
using Engine.Ui.Events;

namespace App.Minigames.EmailSecurity;

public partial class Minigame_CyberSecurity
{
    /// <summary>The next e-mail of the inbox comes up with its countdown and takes the keyboard.</summary>
    public void QuestionReady()
    {
        if (questionPages.Count == 0) return;
        DestroyBadges();
        currentQuestion = testPage ?? questionPages[Math.Min(questionsAsked, questionPages.Count - 1)];
        countDown?.SetCountDownAmount(countDownTime);
        countDown?.StartCountDown();
        currentQuestion.Open(countDownTime);
        foreach (var pulse in currentQuestion.Object.GetComponentsInChildren<ColourPingPongImage>(includeInactive: true)) pulse.Enabled = true;
        AllowUserInput();
        questionsAsked++;
        if ((currentQuestion.details ?? currentQuestion.reply) is { } first) EventSystem.Find(Host)?.OfferFocus(first.Object);
    }

    public void SpamClick() => Decide(currentQuestion?.answer == MinigameQuestionCyber_Security.Spam);

    public void ReplyClick() => Decide(currentQuestion?.answer != MinigameQuestionCyber_Security.Spam);

    private void Decide(bool right)
    {
        if (currentQuestion is null) return;
        if (right || GeneralData.debugInfo.Correct()) Correct();
        else WrongStep(currentQuestion, WrongTitle);
    }

    /// <summary>The current e-mail is answered right: its badge shows and, unless it is the practice e-mail, it scores with its time bonus.</summary>
    public void Correct()
    {
        if (currentQuestion is not { } page) return;
        if (correctPrefab is not null) correct = MinigameSceneParts.Place(correctPrefab, correctParent, page.right);
        page.SetInteractable(false);
        ButtonAudio.Of(Host)?.Correct();
        page.countDown?.StopCountDown();
        PreventUserInput();
        // The time is read before the countdown stops: the share used is what earns the bonus. The place is the
        // count of answers so far, where the score is rebuilt from: a practice e-mail got right is not one.
        if (!page.tutorial) tally.Take(this, right: true, tally.Answered, countDown);
        countDown?.StopCountDown();
        page.Close();
    }

    public void Wrong(Minigame_CyberSecurity_Page page) => WrongStep(page, WrongTitle);

    public void OutOfTime(Minigame_CyberSecurity_Page page) => WrongStep(page, OutOfTimeTitle);

    /// <summary>A wrong decision (practice e-mails too): the wrong badge, the explanation, and the wrong points.</summary>
    private void WrongStep(Minigame_CyberSecurity_Page page, string title)
    {
        page.SetInteractable(false);
        ButtonAudio.Of(Host)?.Wrong();
        countDown?.StopCountDown();
        page.countDown?.StopCountDown();
        if (wrongPrefab is not null) wrong = MinigameSceneParts.Place(wrongPrefab, wrongParent, page.wrong);
        PreventUserInput();
        explanationBox?.Open(title, page.explanation);
        tally.Take(this, right: false, tally.Answered, null);
    }

    /// <summary>The explanation's button: the box and the e-mail close.</summary>
    public void GotIt()
    {
        explanationBox?.Close();
        currentQuestion?.Close();
    }

    /// <summary>The e-mail has left the screen: the next one once the badge and the explanation are gone, or the end.</summary>
    public void FinishedMoveOutMinigame()
    {
        questionsToAsk--;
        correct?.Disappear();
        wrong?.Disappear();
        if (questionsToAsk <= 0 || questionPages.Count == 0)
        {
            StartRoutine(End());
            return;
        }
        MinigameQuestionsData.Instance?.AdvanceToNextQuestion();
        StartRoutine(WhenClear(QuestionReady));
    }

    private bool Busy => correct is { Object.ActiveSelf: true } || explanationBox is { Root.ActiveSelf: true };

    private IEnumerator WhenClear(Action then)
    {
        while (Busy) yield return null;
        then();
    }

    /// <summary>The play is recorded and the screen leaves for its successor.</summary>
    private IEnumerator End()
    {
        while (Busy) yield return null;
        currentQuestion = null;
        yield return tally.End(this);
    }
}
