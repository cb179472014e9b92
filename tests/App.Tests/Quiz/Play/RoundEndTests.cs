using App.Quiz.Cursor;
using Engine.Diagnostics;

namespace App.Tests.Quiz.Play;

/// <summary>The step from the last answer of a round to "Round complete".</summary>
public class RoundEndTests
{
    /// <summary>How the last question of round one is missed; each way ends with the answer sheet.</summary>
    public enum Miss { Wrong, DontKnow, OutOfTime }

    [Theory]
    [InlineData(Miss.Wrong)]
    [InlineData(Miss.DontKnow)]
    [InlineData(Miss.OutOfTime)]
    public void Round_complete_follows_the_answer_sheet_of_the_last_question_at_once(Miss miss)
    {
        using var log = Log.Capture();
        using var play = new RoundRun();
        play.DismissSetUpNotice(); // the clock waits while it covers the question
        var roundEnd = play.Run.Find("Canvas/Screens/RoundEnd");
        for (int n = 1; n < QuizQuestionsData.GetQuestionsPerRound(); n++)
        {
            play.WaitForQuestion();
            MissOnce(play, Miss.Wrong); // earlier sheets must not hold the round end up either
            play.PressWhenReady(RoundRun.PanelPath + "/DialogArea/AnswerDialog/Column/OkButton");
        }
        play.WaitForQuestion();
        MissOnce(play, miss);
        play.PressWhenReady(RoundRun.PanelPath + "/DialogArea/AnswerDialog/Column/OkButton");

        // The sheet slides out with the layout (0.3 s), then the round panel fades out (0.3 s).
        Assert.True(play.Run.Host.StepUntil(() => roundEnd.ActiveSelf, 60), "Round complete came late.");
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("CheckForClosedState"));
    }

    [Fact]
    public void The_timer_says_what_its_points_are_and_Round_complete_shows_the_rounds_and_the_topics_score()
    {
        using var play = new RoundRun();
        var roundEnd = play.Run.Find("Canvas/Screens/RoundEnd");
        var caption = play.Player.timerCaption!;
        for (int n = 0; n < QuizQuestionsData.GetQuestionsPerRound(); n++)
        {
            play.WaitForQuestion();
            Assert.Equal("Points on offer", caption.Text);
            if (n == 0)
            {
                MissOnce(play, Miss.Wrong);
                Assert.Equal(("Points lost", "-5"), (caption.Text, play.Player.timerText!.Text));
                play.PressWhenReady(RoundRun.PanelPath + "/DialogArea/AnswerDialog/Column/OkButton");
                continue;
            }
            play.AnswerRight();
            Assert.Equal("Points won", caption.Text);
            Assert.Equal(play.Player.answerScore + play.Player.answerBonus, int.Parse(play.Player.timerText!.Text, System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.True(play.Run.Host.StepUntil(() => roundEnd.ActiveSelf, 300));
        var entry = App.Core.GeneralData.GetLastScoreEntryFromTopicID(QuizQuestionsData.GetCurrentTopic()!.topicID);
        Assert.Equal(play.Player.scoreThisRound, entry.roundScores[0]);
        // The topic's score is shown as the sum it is: the round as the topic counts it, and the stars.
        var total = entry.GetTotalScore();
        var stars = entry.StarBonus();
        Assert.Equal(total, entry.CountedRoundScore(0) + stars);
        Assert.Equal("Round score: " + entry.CountedRoundScore(0), roundEnd.Find("Card/RoundScore")!.GetComponent<Engine.Ui.Text.TextGraphic>()!.Text);
        Assert.Equal($"Topic score: {total} = Round 1: {entry.CountedRoundScore(0)}" + (stars > 0 ? $" + Stars: {stars}" : ""),
            roundEnd.Find("Card/TopicScore")!.GetComponent<Engine.Ui.Text.TextGraphic>()!.Text);
    }

    private static void MissOnce(RoundRun play, Miss miss)
    {
        switch (miss)
        {
            case Miss.Wrong:
                if (play.Question.numberCorrect > 0) play.Click(play.Slot(play.WrongSlot()));
                play.Click(play.Question.numberCorrect > 0 ? play.SubmitButton : play.Slot(play.WrongSlot()));
                break;
            case Miss.DontKnow:
                play.Click(play.DontKnowButton);
                break;
            case Miss.OutOfTime:
                play.StepSeconds(App.Core.Content.Game.data.quiz_question_timeout + 0.5);
                break;
        }
    }
}
