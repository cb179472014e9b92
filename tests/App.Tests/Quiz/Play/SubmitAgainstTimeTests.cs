using App.Core.Content;
using App.Net.Queue;
using App.Net.Queue.Items;
using App.Quiz.Scoring;

namespace App.Tests.Quiz.Play;

/// <summary>A multi-answer Submit and the countdown meet: each question gets exactly one outcome, the one the student saw.</summary>
public class SubmitAgainstTimeTests
{
    /// <summary>Plays round one right, then waits for round two's question with three right answers.</summary>
    private static void UntilThreeRightAnswers(RoundRun play)
    {
        play.DismissSetUpNotice(); // the clock waits while it covers the question
        var roundEnd = play.Run.Find("Canvas/Screens/RoundEnd");
        for (int n = 0; n < 12; n++)
        {
            if (roundEnd.ActiveSelf) play.PressWhenReady("Canvas/Screens/RoundEnd/Card/ContinueButton");
            play.WaitForQuestion();
            if (play.Question.numberCorrect == 3) return;
            play.AnswerRight();
            Assert.True(play.Run.Host.StepUntil(() => roundEnd.ActiveSelf || play.Player.TimeCountdown, 600));
        }
        Assert.Fail("No question with three right answers came.");
    }

    /// <param name="frameLeft">Frames of countdown left when Submit is released: a quarter of the time, two frames, the last frame.</param>
    /// <param name="heldFrames">How long Submit is held down; 0 is a quick tap whose press and release fall between two frames.</param>
    [Theory]
    [InlineData(300, 1)]
    [InlineData(300, 0)]
    [InlineData(2, 1)]
    [InlineData(1, 1)]
    [InlineData(1, 0)]
    public void A_right_selection_submitted_before_the_time_runs_out_is_right_and_stops_the_countdown(int frameLeft, int heldFrames)
    {
        using var play = new RoundRun();
        UntilThreeRightAnswers(play);
        foreach (var slot in play.CorrectSlots()) play.PointerClick(play.Slot(slot));
        var queued = ServerDataSender.dataSendQueue.OfType<SendStatsData>().Count();
        var timeout = Game.data.quiz_question_timeout;
        // The pointer click takes up to three frames after this one: move, press, release.
        var step = 1f / 60 / timeout;
        Assert.True(play.Run.Host.StepUntil(() => play.Player.TimeLeft <= (frameLeft + 3) * step, 60 * 30));
        play.PointerClick(play.SubmitButton, heldFrames);

        play.StepSeconds(timeout);
        var stats = ServerDataSender.dataSendQueue.OfType<SendStatsData>().Skip(queued).ToList();
        var record = Assert.Single(stats);
        Assert.Equal(StatsResult.Right, record.result);
        Assert.NotNull(record.answer_index_string);
        Assert.Equal(0, play.Player.outOfTimeAnswer);
        Assert.False(play.DialogShown);
    }

    [Fact]
    public void A_Submit_held_down_past_the_time_out_is_not_judged_after_it()
    {
        using var play = new RoundRun();
        UntilThreeRightAnswers(play);
        foreach (var slot in play.CorrectSlots()) play.PointerClick(play.Slot(slot));
        var queued = ServerDataSender.dataSendQueue.OfType<SendStatsData>().Count();
        var timeout = Game.data.quiz_question_timeout;
        Assert.True(play.Run.Host.StepUntil(() => play.Player.TimeLeft <= 10f / 60 / timeout, 60 * 30));
        play.PointerClick(play.SubmitButton, heldFrames: 30);

        play.StepSeconds(1);
        var record = Assert.Single(ServerDataSender.dataSendQueue.OfType<SendStatsData>().Skip(queued));
        Assert.Equal(StatsResult.OutOfTime, record.result);
        Assert.Equal(ScoreData.Type.timeout, play.Player.answerResult!.type);
        Assert.True(play.DialogShown);
    }
}
