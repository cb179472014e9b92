using System.Globalization;
using App.Core;
using App.Core.Translation;
using App.Net;
using App.Quiz.Cursor;
using App.Quiz.Judging;
using App.Quiz.Scoring;
using App.Ui.Sounds;

namespace App.Quiz.Round;

public partial class QuizQuestionsGame
{
    /// <summary>Scores a judged answer: points and time bonus, sound, tallies, statistics and the score pop-up.</summary>
    private void Score(Judgement judgement)
    {
        if (judgement.Right)
        {
            SetCountDownTime();
            answerScore = ScoreSystem.Score(topic, GeneralData.Round, ScoreData.Type.correct);
            ButtonAudio.instance?.Correct();
            answerBonus = GetCountDownScore();
            correctAnswers++;
            SendStats(answerNumber, answerScore + answerBonus, timeToAnswer, judgement.Result, answerIndex);
            GAWrapper.Marker("Questions " + GeneralData.Round, "Correct");
        }
        else
        {
            SelectivelyAddQuesitonToRound3();
            answerScore = ScoreSystem.Score(topic, GeneralData.Round, ScoreData.Type.incorrect);
            ButtonAudio.instance?.Wrong();
            answerBonus = 0;
            wrongAnswers++;
            SendStats(answerNumber, answerScore, timeToAnswer, judgement.Result, answerIndex);
            GAWrapper.Marker("Questions " + GeneralData.Round, "Wrong");
        }
        scoreThisRound += ScoreSystem.Score(answerScore + answerBonus, timerGraphic, scoreHoldTime, false);
        ShowPointsWon(answerScore + answerBonus);
        dateTime = Now;
        MarkPassFail(judgement.Verdict, answerBonus);
    }

    /// <summary>The timer's caption while the countdown runs: the points are on offer; none where the round has no timer.</summary>
    private void ShowPointsOnOffer()
    {
        if (timerCaption is not null) timerCaption.Text = IsRoundOneOldScoreSystem() ? "" : translate.ConvertString("Points on offer");
    }

    /// <summary>The timer shows the points the answer won or lost.</summary>
    private void ShowPointsWon(int points)
    {
        if (timerText is not null) timerText.Text = points.ToString(CultureInfo.InvariantCulture);
        if (timerCaption is not null) timerCaption.Text = translate.ConvertString(points < 0 ? "Points lost" : "Points won");
    }

    /// <summary>A question missed in round two joins the round-three list where the course has that round.</summary>
    private static void SelectivelyAddQuesitonToRound3() => QuizQuestionsData.AddMissedQuestionToRound3();

    /// <summary>Queues the answer's statistics record for the server.</summary>
    private void SendStats(int answerNumber, int score, float timeToAnswer, StatsResult result, List<int>? answerIndex) =>
        AnswerRecords.SendStats(currentQuestion, answerNumber, score, timeToAnswer, result, answerIndex);

    /// <summary>Stores the share of the time left for a right answer in the topic's latest score entry.</summary>
    private void SetCountDownTime() => AnswerRecords.StoreAnswerTime(questionCounter, timerImage?.FillAmount ?? 1);
}
