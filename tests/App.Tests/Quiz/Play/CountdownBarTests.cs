/*
 * Compares the countdown bar's fill with the player's remaining time, frame by frame for a second
 * and then at the time-out, to show that the bar moves in coarse steps yet still ends at zero.
 */
using App.Core.Content;
using App.Ui.Pulses;

namespace App.Tests.Quiz.Play;

public sealed class CountdownBarTests
{
    [Fact]
    public void The_countdown_bar_shows_the_clock_in_ambient_steps_never_more_than_a_step_behind_and_empty_at_the_time_out()
    {
        using var play = new RoundRun();
        play.DismissSetUpNotice();
        play.WaitForQuestion();
        play.StepSeconds(1);
        var bar = play.Player.timerImage!;
        var timeout = Game.data.quiz_question_timeout;
        // One ambient step as a share of the whole bar: at 12 steps a second and a 30 s time-out,
        // 1 / 12 / 30, about 0.0028.
        var step = 1 / AmbientSteps.PerSecond / timeout;

        var shown = Enumerable.Range(0, 60).Select(_ =>
        {
            play.Run.Host.Step();
            Assert.InRange(bar.FillAmount - play.Player.TimeLeft, 0, step + 1e-4);
            return bar.FillAmount;
        }).Distinct().Count();
        // A second of the clock shows a dozen places of the bar, not one a frame.
        Assert.InRange(shown, 10, 13);

        play.StepSeconds(timeout);
        Assert.True(play.DialogShown);
        Assert.Equal(0, bar.FillAmount);
        Assert.Equal(0, play.Player.TimeLeft);
    }
}
