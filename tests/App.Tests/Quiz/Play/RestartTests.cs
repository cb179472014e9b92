/*
 * Runs the app twice on one MemoryPreferences: the first run answers a question and quits at the
 * second, and the next run must not open on the question already answered.
 */
using App.Core;
using Engine.Platform.Storage;

namespace App.Tests.Quiz.Play;

/// <summary>A student who closes the app part-way and comes back.</summary>
public class RestartTests
{
    [Fact]
    public void After_a_restart_the_course_goes_on_in_the_saved_question_order()
    {
        var device = new MemoryPreferences();
        uint first;
        using (var play = new RoundRun(preferences: device))
        {
            play.WaitForQuestion();
            first = play.Question.uniqueID;
            play.AnswerRight();
            // Waits until the second question's clock runs, so the quit comes after the move past
            // the first.
            Assert.True(play.Run.Host.StepUntil(() => play.Question.uniqueID != first && play.Player.TimeCountdown, 600), "No second question came.");
            GeneralData.Of(AppHost.Current)!.QuitQuit();
            play.Run.Host.Step();
        }

        using var again = new RoundRun(preferences: device);
        again.WaitForQuestion();
        Assert.NotEqual(first, again.Question.uniqueID);
    }
}
