/*
 * Plays a round through RoundRun up to a question, answers it wrongly with a real click, and then
 * sends a second press to see what is counted and logged. Counting relies on the shared send
 * queue, where a judged answer shows up as a SendStatsData item.
 */
using App.Core;
using App.Core.Apps;
using App.Net.Queue;
using App.Net.Queue.Items;
using App.Quiz.Cursor;
using App.Quiz.Round;
using App.Tests.Quiz.Play;
using Engine.Diagnostics;

namespace App.Tests.DevTools;

/// <summary>The round player's answer-press guard: one answer per question, and a log of a cursor that drifted under the question.</summary>
public class AnswerPressGuardTests
{
    /// <summary>
    /// Fragments of the drift messages, matched with case; containing any one of them marks a log
    /// line as drift.
    /// </summary>
    private static readonly string[] DriftLines = ["messed with", "UID is wrong", "questionGroupIndex??!!", "GetTopicCount()(", "logic error"];

    /// <summary>
    /// The queue is static and may already hold items, so the test compares this count before and
    /// after the presses.
    /// </summary>
    private static int Judged() => ServerDataSender.dataSendQueue.OfType<SendStatsData>().Count();

    private static bool IsDriftLine(string message) => DriftLines.Any(message.Contains);

    [Fact]
    public void A_second_press_after_an_answer_was_taken_counts_for_nothing_and_an_untouched_cursor_logs_no_drift()
    {
        using var play = new RoundRun();
        play.DismissSetUpNotice();
        play.WaitForQuestion();
        using var log = Log.Capture();
        var judged = Judged();
        var wrong = play.WrongSlot();
        play.Click(play.Slot(wrong));
        play.Run.Host.Step(3);
        // Calls the handler directly, so the second press reaches the guard whatever state the
        // buttons are in.
        play.Player.OnClickAnswer(play.CorrectSlots()[0]);
        play.Run.Host.Step(3);

        Assert.Equal(judged + 1, Judged());
        Assert.Equal(1, play.Player.wrongAnswers);
        Assert.DoesNotContain(log.Messages, IsDriftLine);
    }

    [Theory]
    [InlineData(APPTYPE.CORE, true)]
    [InlineData(APPTYPE.NUDGE, false)]
    public void A_cursor_that_drifted_is_logged_outside_nudge_apps_and_the_press_is_still_ignored_in_both(APPTYPE type, bool logged)
    {
        using var play = new RoundRun();
        play.DismissSetUpNotice();
        play.WaitForQuestion();
        play.Click(play.Slot(play.WrongSlot()));
        // Makes the UID noted for the question differ from the one the cursor now gives, which is
        // the drift to be detected.
        QuizQuestionsGame.DEBUG.questionUID = 12345;
        // Set after the first answer, so the round up to here runs alike for both app types.
        GeneralData.courseDataLoader!.courseData.appType = type;
        using var log = Log.Capture();

        Assert.True(play.Player.DEBUGOnClickAnswer());
        var expected = "UID is wrong??!!(Had:12345 Now:" + QuizQuestionsData.GetQuestionUniqueID() + "), round " + GeneralData.Round;
        // The whole list is compared, so a CORE app must log this line once and no other drift
        // line.
        Assert.Equal(logged ? [expected] : [], log.Messages.Where(IsDriftLine));
    }
}
