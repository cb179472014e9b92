/*
 * Lets one question time out and answers the next two after known waits, reading the time from the
 * newest stats record in the send queue after each. The waits between questions must not show up
 * in those times.
 */
using App.Core.Content;
using App.Net.Queue;
using App.Net.Queue.Items;

namespace App.Tests.Quiz.Play;

/// <summary>An answer's time is how long its question was on show and answerable, whatever came before it.</summary>
public class AnswerTimeTests
{
    private const string OkButton = RoundRun.PanelPath + "/DialogArea/AnswerDialog/Column/OkButton";

    private static int LastAnswerMs() => ServerDataSender.dataSendQueue.OfType<SendStatsData>().Last().answer_time_millisecs;

    [Fact]
    public void A_time_out_takes_the_question_s_time_and_the_next_answers_leave_out_the_answer_sheet_and_the_move_in()
    {
        using var play = new RoundRun();
        play.DismissSetUpNotice();
        play.WaitForQuestion();
        // The time-out setting is in seconds, the record in milliseconds.
        var timeoutMs = Game.data.quiz_question_timeout * 1000;
        Assert.True(play.Run.Host.StepUntil(() => play.DialogShown, 60 * 60), "No time-out.");
        Assert.InRange(LastAnswerMs(), timeoutMs - 50, timeoutMs + 50);

        play.StepSeconds(10); // the answer sheet stays up a while
        play.PressWhenReady(OkButton);
        play.WaitForQuestion();
        play.StepSeconds(5);
        play.AnswerRight();
        // The lower bound is the 5 s waited; the 200 ms above it leave room for steps around the
        // answer, far less than the 10 s the sheet stayed up.
        Assert.InRange(LastAnswerMs(), 5000, 5200);

        play.WaitForQuestion();
        play.StepSeconds(2);
        play.AnswerRight();
        Assert.InRange(LastAnswerMs(), 2000, 2200);
    }
}
