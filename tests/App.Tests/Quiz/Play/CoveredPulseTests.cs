namespace App.Tests.Quiz.Play;

public sealed class CoveredPulseTests
{
    [Fact]
    public void The_answer_buttons_hold_still_under_the_set_up_notice_and_pulse_once_it_is_closed()
    {
        using var round = new RoundRun();
        round.WaitForQuestion();
        round.Run.Host.Step(5);
        var button = round.SlotImage(0);

        var covered = Enumerable.Range(0, 20).Select(_ => { round.Run.Host.Step(); return button.Color; }).Distinct().Count();
        round.DismissSetUpNotice();
        // The pulse changes colour in ambient steps, twelve a second: a second shows a dozen.
        var open = Enumerable.Range(0, 60).Select(_ => { round.Run.Host.Step(); return button.Color; }).Distinct().Count();

        Assert.Equal(1, covered);
        Assert.True(open > 5, $"the pulse ran: {open} colours");
    }
}
