using System.Collections;
using App.Core;
using App.Core.Content.MinigameData;
using App.Quiz.Answering;
using App.Ui.Sounds;
using Engine.Scenes;
using Engine.Ui.Events;

namespace App.Minigames.MultiSelect;

public partial class MultiSelectQuiz
{
    /// <summary>The pause after marking before the game moves on or explains.</summary>
    public const float MarkedPause = 0.5f;

    private const string CorrectWord = "<color=#008040><size=70>CORRECT</size></color>";

    /// <summary>
    /// DONE, or the countdown at its end: the picks are marked; every pick right while the countdown
    /// ran scores in full with its time bonus, any other set its share of right picks. With the
    /// explanation showing, DONE is its OK.
    /// </summary>
    public void OnClickDone()
    {
        if (question is null) return;
        if (wrongDialog is { ActiveSelf: true })
        {
            OnClickedWrongAnswerOk();
            return;
        }
        // Marked already, or between questions.
        if (!timeCountdown) return;
        bool inTime = countDown?.GetCountDownRatio() < 1;
        countDown?.StopCountDown();
        timeCountdown = false;
        DisableAnswers();
        MinigameQuestionsData.Instance?.AdvanceToNextQuestion();

        int m = PicksAsked, k = 0;
        foreach (var answer in answers)
        {
            if (!answer.Picked) continue;
            bool right = answer.IsCorrectAnswer();
            if (right) k++;
            answer.Mark(right ? correctColor : wrongColor);
        }
        bool full = inTime && (k == m || GeneralData.debugInfo.Correct());
        tally.Take(this, full, questionCounter, countDown, full ? null : new PartCredit(k, m));
        if (full) ButtonAudio.Of(Host)?.Correct();
        else if (inTime) ButtonAudio.Of(Host)?.Wrong();
        else ButtonAudio.Of(Host)?.Neutral();
        StartRoutine(AfterMarking(full, k));
    }

    private IEnumerator AfterMarking(bool full, int k)
    {
        yield return Wait.Seconds(MarkedPause);
        if (full) OnClickedWrongAnswerOk();
        else if (quickFire) GotoNextQuestion();
        else Explanation(k);
    }

    /// <summary>Answers and DONE can no longer be pressed.</summary>
    public void DisableAnswers()
    {
        foreach (var answer in answers) answer.Interactable(false);
        foreach (var slot in selecteds) slot.button?.Interactable = false;
        done?.Interactable = false;
    }

    /// <summary>
    /// The explanation of a set not scored in full: a comment (or that the time ran out), the wrong
    /// picks crossed, the right picks ticked and the right answers missed crossed and outlined.
    /// </summary>
    public void Explanation(int correct)
    {
        if (question?.answers is not { } list) return;
        int m = PicksAsked;
        bool timedOut = countDown?.GetCountDownRatio() >= 1;
        var picked = answers.Where(a => a.Picked).Select(a => a.answerNumber).ToHashSet();
        var comment = comments[(float)correct / m >= 0.5f ? 1 : 0];
        wrongText?.Text = timedOut ? CourseText("OUT OF TIME") : comment[AppHost.Random.Range(0, comment.Count)];

        wrongHolder?.SetActive(!timedOut);
        var wrongPicks = timedOut ? [] : picked.Where(a => a >= m && a < list.Count).Select(a => list[a].answer).ToList();
        Fill(wrongList, wrongPicks.Select(text => MarkSheet.Tag(MarkSheet.Cross) + " " + text).ToList());

        foreach (var outline in correctOutline) outline.SetActive(false);
        correctHeading?.Text = "THE " + CorrectWord + (m == 1 ? " ANSWER IS:" : " ANSWERS ARE:");
        var rights = Enumerable.Range(0, Math.Min(m, list.Count)).ToList();
        var ticked = rights.Where(a => timedOut || picked.Contains(a)).ToList();
        var missed = timedOut ? [] : rights.Where(a => !picked.Contains(a)).ToList();
        Fill(correctList, [.. ticked.Select(a => MarkSheet.Tag(MarkSheet.Tick) + " " + list[a].answer), .. missed.Select(a => MarkSheet.Tag(MarkSheet.Cross) + " " + list[a].answer)]);
        for (int i = ticked.Count; i < ticked.Count + missed.Count && i < correctOutline.Count; i++) correctOutline[i].SetActive(true);

        wrongDialog?.SetActive(true);
        wrongDialogMotion?.Open(false);
        wrongDialogButton?.Interactable = true;
        if (wrongDialogButton is not null) EventSystem.Find(Host)?.OfferFocus(wrongDialogButton.Object);
    }

    /// <summary>Each text of the list takes the next line, shown; the rest are hidden.</summary>
    private static void Fill(List<Engine.Ui.Text.RichText> texts, List<string> lines)
    {
        for (int i = 0; i < texts.Count; i++)
        {
            texts[i].Object.SetActive(i < lines.Count);
            texts[i].Text = i < lines.Count ? lines[i] : "";
        }
    }

    /// <summary>The explanation's OK (and the step after full marks): the dialog closes and the next question follows.</summary>
    public void OnClickedWrongAnswerOk()
    {
        wrongDialogButton?.Interactable = false;
        if (wrongDialog is { ActiveSelf: true }) wrongDialogMotion?.Close(false);
        GotoNextQuestion();
    }

    /// <summary>The next question a second after this one has closed, or, after the last, the summary a frame after the quiz has closed.</summary>
    public void GotoNextQuestion()
    {
        questionCounter++;
        OpenClose(false);
        StartRoutine(questionCounter < Minigame_data_base.QuestionsToAsk ? NextQuestion() : ToSummary());
    }

    private IEnumerator NextQuestion()
    {
        yield return Wait.Seconds(1);
        SetupQuestion();
    }

    private IEnumerator ToSummary()
    {
        quizOpenClose?.Close(false);
        yield return tally.End(this);
    }
}
