using System.Collections;
using App.Core;
using App.Core.Content;
using App.Quiz.Answering;
using App.Quiz.Judging;
using App.Quiz.Scoring;
using App.Ui.Sounds;
using Engine.Scenes;
using Verdict = App.Quiz.Scoring.ScoreData.Type;

namespace App.Quiz.WordFill;

public partial class AcronymGame
{
    /// <summary>The Done button: every row's gaps judged; solved scores, otherwise a strike while one is left.</summary>
    public void OnClickDone()
    {
        TimeCountdown = false;
        if (doneButton is not null) doneButton.Interactable = false;
        if (answerButtonData is null) return;
        var gaps = IsAcronym ? 1 : currentQuestion?.numberCorrect ?? 1;
        var failed = false;
        foreach (var row in answerButtonData.ancronymButtons.Where(r => r.answerButtons.Count > 0))
            for (int g = 0; g < gaps && g < row.answerButtons.Count; g++)
                failed |= !JudgeGap(row.answerButtons[g]);
        if (!failed)
        {
            ButtonAudio.Of(Host)?.Correct();
            StartRoutine(Score());
            return;
        }
        if (Strikes.TakesStrike(bonus, bonuses.Count))
        {
            if (bonuses[bonus].text is { } label) label.Color = bonusLost;
            bonuses[bonus].strikeThrough?.SetActive(true);
            bonus++;
        }
        TimeCountdown = true;
        ButtonAudio.Of(Host)?.Wrong();
        StartRoutine(Wrong());
    }

    /// <summary>A gap is right when it holds a right tile (any tile with the developer switch); its tile shows the verdict.</summary>
    private bool JudgeGap(AcronymButton gap)
    {
        var tile = gap.Contains;
        var right = GeneralData.debugInfo.alwaysCorrect || tile is { IsCorrectAnswer: true };
        if (tile is null) return right;
        if (right) tile.ShowCorrect(gap);
        else tile.ShowWrong(gap);
        return right;
    }

    private IEnumerator Wrong()
    {
        yield return Wait.Seconds(0.2);
        TimeCountdown = true;
    }

    /// <summary>A solved question: points by strikes (acronym) or with the time bonus (sentence), then the next one.</summary>
    private IEnumerator Score()
    {
        if (currentQuestion is { } question)
        {
            if (IsAcronym) ScoreAcronym(question);
            else ScoreSentence(question);
        }
        yield return Wait.Seconds(1);
        GotoNextQuestion(true);
    }

    private void ScoreAcronym(QD_Question question)
    {
        var outcome = AnswerDesk.Take(new Answer(GameKind.Acronym, topic, question, AnswerTaken.Solved(bonus)));
        MarkPassFail(outcome.Verdict, 0);
        if (outcome.Verdict == Verdict.correct) correctAnswers++;
        else if (outcome.Verdict == Verdict.dont_know) dontKnowAnswer++;
        else outOfTimeAnswer++;
        answerScore = outcome.Points;
        scoreThisRound += ScoreSystem.Score(answerScore, null, scoreHoldTime, false);
    }

    private void ScoreSentence(QD_Question question)
    {
        var outcome = AnswerDesk.Take(new Answer(GameKind.WordFill, topic, question, AnswerTaken.Solved())
        {
            Seconds = (1 - time) * Game.data.quiz_question_timeout,
            TimeLeft = time,
            Place = questionCounter,
        });
        correctAnswers++;
        answerScore = outcome.Points;
        scoreThisRound += ScoreSystem.Score(outcome.TimeBonus + answerScore, null, scoreHoldTime, false);
        MarkPassFail(outcome.Verdict, outcome.TimeBonus);
    }

    /// <summary>A sentence's time ran out: the panel shows it with the right answers; the time-out points are recorded, not added to the round.</summary>
    private void QuestionTimeout()
    {
        if (questionTimeoutButton is not null) questionTimeoutButton.Interactable = true;
        if (doneButton is not null) doneButton.Interactable = false;
        TimeCountdown = false;
        GeneralData.Open(questionTimeout);
        if (currentQuestion is { } question)
        {
            if (questionTimeoutText is not null) questionTimeoutText.Text = SentenceText.TimeoutText(question, colorTextTimeoutStart, colorTextTimeoutEnd);
            answerScore = AnswerDesk.Take(new Answer(GameKind.WordFill, topic, question, AnswerTaken.OutOfTime)).Points;
        }
        outOfTimeAnswer++;
        MarkPassFail(Verdict.timeout, 0);
    }

    /// <summary>The time-out panel's button: on to the next question.</summary>
    public void QuestionTimeoutDone()
    {
        if (questionTimeoutButton is not null) questionTimeoutButton.Interactable = false;
        GeneralData.Close(questionTimeout);
        GotoNextQuestion(true);
    }

    /// <summary>The acronym round's timer ran out: the time-over notice, and a second later the round ends.</summary>
    private IEnumerator TimeOver()
    {
        timerOver?.SetActive(true);
        // The timer has stopped at nothing: it must not start the time-over again in every frame of the wait.
        TimeCountdown = false;
        yield return Wait.Seconds(1);
        CloseTitles();
        answerButtonsOpenClose?.Close(false);
        quizPlaying = 1;
    }

    /// <summary>The smallest whole number not below the timer's share times the points.</summary>
    public int GetCountDownScore(int points) => AnswerRules.TimeBonus(timerImage?.FillAmount ?? 1, points);

    public int GetCountDownScore() => GetCountDownScore(ScoreSystem.TimeScore(topic, GeneralData.Round, 0));
}
