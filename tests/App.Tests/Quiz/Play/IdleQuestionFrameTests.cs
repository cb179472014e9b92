/*
 * Measures the bytes allocated on this thread over 120 frames of a running countdown and requires
 * none.
 */
namespace App.Tests.Quiz.Play;

public sealed class IdleQuestionFrameTests
{
    [Fact]
    public void A_question_with_its_countdown_running_allocates_nothing_per_frame()
    {
        using var round = new RoundRun();
        round.DismissSetUpNotice(); // the clock waits while it covers the question
        round.WaitForQuestion();
        // Lets the first frames' one-off work finish before measuring.
        round.Run.Host.Step(30);
        var shown = round.Player.timerText!.Text;

        long before = GC.GetAllocatedBytesForCurrentThread();
        round.Run.Host.Step(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(round.Player.TimeCountdown, "the countdown ran");
        // The timer text changed meanwhile, so the zero also covers updating it.
        Assert.NotEqual(shown, round.Player.timerText.Text);
        Assert.Equal(0, allocated);
    }
}
