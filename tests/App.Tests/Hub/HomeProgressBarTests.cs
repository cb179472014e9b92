using App.Tests.Net.Login;
using Engine.Ui;

namespace App.Tests.Hub;

/// <summary>The home screen's progress bar: empty while nothing is done, else the course colour over the share of topics done.</summary>
public class HomeProgressBarTests
{
    private static Image Bar(AppRun run) => run.Find(HomeRun.HomePath + "/Card/ProgressTrack/Holder/Bar").GetComponent<Image>()!;

    [Fact]
    public async Task After_a_real_sign_in_the_bar_of_a_course_with_nothing_done_draws_nothing_on_its_track()
    {
        await using var s = new SignInRunHolder();
        await s.Run.StartAsync();
        s.Run.EnterEmail(SignInRun.DemoEmail);
        s.Run.EnterPin(SignInRun.DemoPin);
        s.Run.StepUntil(() => s.Run.HomeShown, "the course's home screen");
        s.Run.Run.Host.Step(3);

        Assert.Equal("0/6", s.Run.Find(HomeRun.HomePath + "/Card/Figures/Ratio").GetComponent<Engine.Ui.Text.TextGraphic>()!.Text);
        Assert.False(Bar(s.Run.Run).IsActiveAndEnabled, "A stub is drawn for a course with nothing done.");
    }

    /// <summary>The demo course has six topics; the bar follows the percentage shown (2 of 6 is 33 %) and never draws under 150 units.</summary>
    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(1, 0f, 150f)]
    [InlineData(2, 0.33f, 0f)]
    [InlineData(6, 1f, 0f)]
    public void The_bar_is_hidden_with_nothing_done_and_else_as_wide_as_the_share_done_in_the_course_colour(int done, float shareOfTrack, float units)
    {
        using var home = new HomeRun(state: entries =>
        {
            for (int i = 0; i < done; i++) HomeRun.Played(entries, i, passed: true);
        });
        var bar = Bar(home.Run);
        Assert.Equal(done > 0, bar.IsActiveAndEnabled);
        if (done == 0) return;
        Assert.Equal(home.Home.information.progressColor, bar.Color);
        float track = home.Run.Find(HomeRun.HomePath + "/Card/ProgressTrack").Transform.Rect.Width;
        Assert.Equal(shareOfTrack * track + units, bar.Object.Transform.Rect.Width, 1);
    }
}
