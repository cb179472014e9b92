/*
 * Drives the carousel of topic panels in a running app and checks what it shows and which panel is
 * in front. Each test builds a FlowRun, which prepares the topics' plays, the target date and the
 * user name before the home screen is read, and disposes it to end the app and restore the
 * culture. Input goes in through keys, the pointer, the scrollbar or direct calls, and the outcome
 * is read from the carousel's index, the scroll position and the panels' texts. The carousel opens
 * on the last panel, so stepping tests count down from n - 1.
 */
using App.Core.Content;
using App.Hub.Carousel;
using App.Quiz.Scoring;
using App.Quiz.Sequencer;
using App.Ui;
using Engine.Input;
using Engine.Ui;
using Engine.Ui.Events;
using Engine.Ui.Text;
using static App.Core.GeneralData;

namespace App.Tests.Hub.Carousel;

/// <summary>The course carousel of the FLOW home in the running app, stepped by mouse, keyboard and scrollbar.</summary>
public class CarouselTests
{
    /// <summary>
    /// Keyed by topic index: topic 0 passed with a best total of 1200, topic 1 failed with 300.
    /// Topics left out of the map count as not played.
    /// </summary>
    private static readonly Dictionary<int, (bool, int)> PassedAndFailed = new() { [0] = (true, 1200), [1] = (false, 300) };

    [Fact]
    public void Each_topic_has_a_panel_with_its_state_score_and_performance_and_the_last_one_comes_first_to_the_front()
    {
        using var f = new FlowRun(PassedAndFailed);
        var topics = Game.data.quiz!.topic!;
        int n = topics.Count;
        Assert.False(f.Shown(f.Run.Find(HomeRun.HomePath + "/Card")));
        Assert.True(f.Shown(f.Run.Find(FlowRun.FlowPath)));
        Assert.Equal(topics.Select(t => t.heading), f.Carousel.flowPanels.Select(p => p.header!.Text));
        // Only topics 0 and 1 have plays, so the other n - 2 panels are in the started state, with
        // no status text and a Play button.
        Assert.Equal([FlowPanel.Type.passed, FlowPanel.Type.failed, .. Enumerable.Repeat(FlowPanel.Type.started, n - 2)], f.Carousel.flowPanels.Select(p => p.type));
        Assert.Equal(["Passed", "Failed", .. Enumerable.Repeat("", n - 2)], f.Carousel.flowPanels.Select(p => p.status!.Text));
        Assert.Equal(["Replay", "Replay", .. Enumerable.Repeat("Play", n - 2)], f.Carousel.flowPanels.Select(p => p.buttonText!.Text));
        Assert.Equal(["01200", "00300", "00000"], f.Carousel.flowPanels.Take(3).Select(p => p.score!.Text));
        Assert.Equal(Theme.Colors.Correct, f.Panel(0).imageColors[0].Color);
        Assert.Equal(Theme.Colors.Wrong, f.Panel(1).imageColors[0].Color);

        // The best total over the most it could have been: the rounds as scored plus the topic's stars.
        var best = savedData.ScoreEntry_Get(topics[0].topicID);
        // P2 multiplies by 100 and adds a percent sign, which is stripped here: 1200 of 2400 would
        // read 50.00. The decimal point relies on the invariant culture that FlowRun sets.
        Assert.Equal((1200.0 / best.GetMaxScore()).ToString("P2").Replace("%", "").Trim(), f.Panel(0).performance!.Text);
        // Keeps the check above meaningful: the share has to come out below 100 percent.
        Assert.True(best.GetMaxScore() > 1200);
        Assert.Equal("0.00", f.Panel(2).performance!.Text);

        Assert.Equal(n - 1, f.Carousel.CurrentIndex);
        Assert.Equal(("New topic", $"You have not started “{topics[n - 1].heading}” yet."), (f.Title, f.Message));
        // The content moves left by one panel width per index, so with six topics the last panel
        // sits at -5 * 1080 = -5400.
        Assert.Equal(-(n - 1) * f.Carousel.Width, f.Carousel.scrollArea!.AnchoredPosition.X);
        Assert.Equal(1080, f.Carousel.Width);
        // One scrollbar step per panel, and the value 1 stands for the last panel.
        Assert.Equal((n, 1f / n, 1f), (f.Carousel.scrollbar!.NumberOfSteps, f.Carousel.scrollbar.Size, f.Carousel.scrollbar.Value));
        Assert.True(f.Shown(f.Carousel.scrollText));
        Assert.False(f.Shown(f.Carousel.initialText));
        Assert.False(f.Shown(f.Panel(0).buttonPrevious));
        Assert.False(f.Shown(f.Panel(n - 1).buttonNext));
        Assert.True(f.Shown(f.Panel(1).buttonPrevious) && f.Shown(f.Panel(1).buttonNext));
    }

    [Fact]
    public void The_arrow_keys_the_panel_controls_and_the_scrollbar_step_through_the_panels_and_the_focus_follows()
    {
        using var f = new FlowRun(PassedAndFailed);
        var events = EventSystem.Find(f.Run.Host)!;
        int n = f.Carousel.flowPanels.Count;
        Assert.Same(f.Panel(n - 1).playButton, events.FirstSelected);
        f.Carousel.ScrollTo(n - 2);
        Assert.Same(f.Panel(n - 2).playButton, events.FirstSelected); // the keyboard's starting point follows the panel in front
        f.Carousel.ScrollTo(n - 1);
        f.Run.Press(Key.RightArrow); // the first key puts the focus on the keyboard's starting point
        Assert.Same(f.Panel(n - 1).playButton, events.CurrentSelected);
        // Already at the last panel, so a further step right leaves the index where it is instead
        // of wrapping round.
        f.Run.Press(Key.RightArrow);
        Assert.Equal(n - 1, f.Carousel.CurrentIndex);
        f.Run.Press(Key.LeftArrow);
        f.Run.Press(Key.LeftArrow);
        // Two steps left from n - 1, and the focus has moved along to the play button of the panel
        // now in front.
        Assert.Equal(n - 3, f.Carousel.CurrentIndex);
        Assert.Same(f.Panel(n - 3).playButton, events.CurrentSelected);
        Assert.Equal(-(n - 3) * f.Carousel.Width, f.Carousel.scrollArea!.AnchoredPosition.X);

        f.Run.PointAt(FlowRun.PanelPath(n - 3) + "/Next");
        Assert.Equal(n - 2, f.Carousel.CurrentIndex);
        f.Run.Click(FlowRun.PanelPath(n - 2) + "/Previous");
        f.Run.Click(FlowRun.PanelPath(n - 3) + "/Previous");
        // With six topics the controls go from 3 to 4 by Next, then back to 3 and to 2 by the two
        // Previous buttons.
        Assert.Equal(n - 4, f.Carousel.CurrentIndex);

        // Assigning the value is enough to move the carousel, which has to react to the
        // scrollbar's own change.
        f.Carousel.scrollbar!.Value = 0;
        Assert.Equal(0, f.Carousel.CurrentIndex);
        Assert.Equal(("Topic passed", $"You have passed “{f.Panel(0).topic!.heading}”."), (f.Title, f.Message));
        Assert.Equal(Theme.Colors.CorrectLight, f.Carousel.topTitleText!.Color);
        // There is nothing before the first panel, so the index stays 0, and the scrollbar still
        // agrees after another frame.
        f.Carousel.Previous();
        Assert.Equal(0, f.Carousel.CurrentIndex);
        f.Run.Host.Step();
        Assert.Equal(0f, f.Carousel.scrollbar.Value);
    }

    [Fact]
    public void A_panels_button_replays_its_topic_through_the_road_into_a_topic_with_its_best_total_off_the_running_score()
    {
        using var f = new FlowRun(PassedAndFailed);
        var failed = f.Panel(1).topic!;
        // The running score is set by hand so that the deduction on replay can be seen.
        ScoreSystem.ForceScoreAfterLoad(1500);
        // Brings the failed topic's panel to the front and runs a frame before the pointer is
        // aimed at its button.
        f.Carousel.ScrollTo(1);
        f.Run.Host.Step();
        f.Run.PointAt(FlowRun.PanelPath(1) + "/Card/Play/PlayButton");
        Assert.Equal(failed.topicID, ComplianceGame.GetCurrentTopicID());
        // The topic's best total of 300 is taken off the running score: 1500 - 300 = 1200.
        Assert.Equal(1200, ScoreSystem.GetScore());
        // FlowRun marked this entry as completed, so the replay itself must have reset it.
        Assert.False(GetLastScoreEntryFromTopicID(failed.topicID).bTopicCompleted);
        // The way into the topic takes many frames: the home screen goes first, then a continue
        // panel appears, each within 240 steps.
        Assert.True(f.Run.Host.StepUntil(() => !f.Shown(f.Run.Find(HomeRun.HomePath)), 240));
        Assert.True(f.Run.Host.StepUntil(() => ((App.Hub.Continue_Welcome)app!.continueWelcome!).continuePanels.Any(p => p is { ActiveInHierarchy: true }), 240));
    }

    [Fact]
    public void Every_topic_passed_shows_all_caught_up_whichever_panel_is_in_front()
    {
        // The six entries match the demo course's six topics; FlowRun looks each index up in the
        // score lists, so a further one would be out of range.
        using var f = new FlowRun(Enumerable.Range(0, 6).ToDictionary(i => i, i => (true, 900)));
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(("All caught up", "You have passed every topic. Replay any of them to refresh your knowledge."), (f.Title, f.Message));
            Assert.Equal(Theme.Colors.CorrectLight, f.Carousel.topTitleText!.Color);
            f.Run.Press(Key.LeftArrow);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_course_with_no_topic_or_one_has_no_hint_and_nothing_to_step(int topics)
    {
        using var f = new FlowRun(topics: topics);
        Assert.Equal(topics, f.Carousel.flowPanels.Count);
        Assert.False(f.Shown(f.Carousel.scrollText));
        Assert.Equal(topics == 0, f.Shown(f.Carousel.initialText));
        // With at most one panel the content needs no extra width, so there is no distance to
        // scroll.
        Assert.Equal(0, f.Carousel.scrollArea!.SizeDelta.X);
        if (topics == 0)
        {
            Assert.Equal(("Welcome", "Your topics appear here as soon as your course has them."), (f.Title, f.Message));
            Assert.Equal(Color.White, f.Carousel.topTitleText!.Color);
            return;
        }
        Assert.False(f.Shown(f.Panel(0).buttonPrevious) || f.Shown(f.Panel(0).buttonNext));
        // Both the key and the direct call must leave a single panel in place.
        f.Run.Press(Key.RightArrow);
        f.Carousel.Next();
        Assert.Equal((0, 0f), (f.Carousel.CurrentIndex, f.Carousel.scrollArea.AnchoredPosition.X));
    }

    /// <summary>
    /// Part days are cut off towards zero: 12.5 shows 12, 0.5 shows 0 and -3.5 shows 3 overdue. The
    /// half days also leave room for the clock to move on during the run without changing the
    /// count. Null leaves the target date at its default, which hides the label.
    /// </summary>
    [Theory]
    [InlineData(12.5, "12 days remaining")]
    [InlineData(0.5, "0 days remaining")]
    [InlineData(-3.5, "Days overdue: 3")]
    [InlineData(null, null)]
    public void Days_remaining_count_to_the_target_date_and_show_nothing_without_one(double? days, string? shown)
    {
        using var f = new FlowRun(daysToTarget: days);
        foreach (var panel in f.Carousel.flowPanels)
        {
            Assert.Equal(shown is not null, f.Shown(panel.daysRemaining!.Object));
            if (shown is not null) Assert.Equal(shown, panel.daysRemaining.Text);
        }
    }

    /// <summary>
    /// The index is the value times (topics - 1), rounded with halves going to the even number: 0.5
    /// * 2 = 1, 0.5 * 1 = 0.5 gives 0, 0.5 * 3 = 1.5 gives 2, and 0.39 * 5 = 1.95 gives 2.
    /// </summary>
    [Theory]
    [InlineData(3, 0.5f, 1)]
    [InlineData(2, 0.5f, 0)]
    [InlineData(4, 0.5f, 2)]
    [InlineData(6, 0.39f, 2)]
    public void The_scrollbar_brings_its_nearest_panel_to_the_front_halves_to_even(int topics, float value, int index)
    {
        using var f = new FlowRun(topics: topics);
        // Starts from the last panel, which is not the expected one in any row, so the index has
        // to change for the test to pass.
        f.Carousel.ScrollTo(topics - 1);
        f.Carousel.OnScrollChanged(value);
        Assert.Equal(index, f.Carousel.CurrentIndex);
    }

    [Theory]
    [InlineData(0, "Progress: 0%", "0/6")]
    [InlineData(2, "Progress: 33%", "2/6")]
    [InlineData(6, "Progress: 100%", "6/6")]
    public void The_user_widget_shows_the_name_and_the_share_of_topics_done(int done, string percentage, string ratio)
    {
        // Even topics are passed and odd ones failed, so the ratio shows that a failed topic
        // counts as done too.
        using var f = new FlowRun(Enumerable.Range(0, done).ToDictionary(i => i, i => (i % 2 == 0, 500)), userName: "Alex Morgan");
        var user = f.Run.Find(FlowRun.FlowPath + "/User").GetComponent<User>()!;
        Assert.Equal((percentage, ratio), (user.progressPercentage!.Text, user.progressRatio!.Text));
        var bar = user.progress!.Object.GetComponent<Image>()!;
        // The integer division comes first, so the bar follows the whole percentage shown: 200 / 6
        // = 33, then 0.33 rather than 0.333.
        Assert.Equal(done * 100 / 6 / 100f, bar.FillAmount, 3);
        Assert.Equal(done == 0 ? Color.Black : user.progressColor, bar.Color);
        Assert.Equal("A", user.initial!.Text);
        Assert.Equal("Alex Morgan", f.Run.Find(FlowRun.FlowPath + "/User/Details/Name").GetComponent<TextGraphic>()!.Text);
    }
}
