using System.Globalization;
using App.Core;
using App.Core.Translation;
using App.Net;
using App.Quiz.Answering;
using App.Quiz.Cursor;
using App.Quiz.Scoring;
using App.Ui.Sounds;

namespace App.Quiz.Round;

public partial class QuizQuestionsGame
{
    /// <summary>Scores a judged answer: the points and time bonus it came to, sound, tallies and the score pop-up.</summary>
    private void Score(AnswerOutcome outcome)
    {
        answerScore = outcome.Points;
        answerBonus = outcome.TimeBonus;
        if (outcome.Right)
        {
            ButtonAudio.Of(Host)?.Correct();
            correctAnswers++;
            GAWrapper.Marker("Questions " + GeneralData.Round, "Correct");
        }
        else
        {
            SelectivelyAddQuesitonToRound3();
            ButtonAudio.Of(Host)?.Wrong();
            wrongAnswers++;
            GAWrapper.Marker("Questions " + GeneralData.Round, "Wrong");
        }
        scoreThisRound += ScoreSystem.Score(answerScore + answerBonus, timerGraphic, scoreHoldTime, false);
        ShowPointsWon(answerScore + answerBonus);
        MarkPassFail(outcome.Verdict, answerBonus);
    }

    /// <summary>The timer's caption while the countdown runs: the points are on offer; none where the round has no timer.</summary>
    private void ShowPointsOnOffer()
    {
        if (timerCaption is not null) timerCaption.Text = IsRoundOneOldScoreSystem() && !GeneralData.IsNudge ? "" : translate.ConvertString("Points on offer");
    }

    /// <summary>The timer shows the points the answer won or lost.</summary>
    private void ShowPointsWon(int points)
    {
        if (timerText is not null) timerText.Text = points.ToString(CultureInfo.InvariantCulture);
        if (timerCaption is not null) timerCaption.Text = translate.ConvertString(points < 0 ? "Points lost" : "Points won");
    }

    /// <summary>A question missed in round two joins the round-three list where the course has that round.</summary>
    private static void SelectivelyAddQuesitonToRound3() => QuizQuestionsData.AddMissedQuestionToRound3();
}
