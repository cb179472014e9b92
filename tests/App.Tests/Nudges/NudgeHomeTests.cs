/*
 * Drives the nudge home screen with a clock the test sets and reads back its title, info text and
 * score summary. Each test puts courses in place with NudgeCourses.Use, builds the question lists
 * with NudgeData.CreateLists and then shows the home on a chosen date. The schedule is static
 * state in NudgeData, so courses and clock have to be set before the home is shown.
 */
using App.Core;
using App.Core.Apps;
using App.Nudges;
using App.Tests.Hub;

namespace App.Tests.Nudges;

/// <summary>The nudge home on a date a test sets: today for the schedule, and what the day's texts say.</summary>
public sealed class NudgeHomeTests : IDisposable
{
    private readonly HomeRun home = new(APPTYPE.NUDGE);

    public void Dispose() => home.Dispose();

    private string Title => home.Home.nudge.infoTitleText!.Text;

    private string Text => home.Home.nudge.infoText!.Text;

    /// <summary>Shows the home again at 9 o'clock of <paramref name="today"/>.</summary>
    private void ShowOn(DateTime today)
    {
        // The date has to be in force before Show, and the texts are read only after two more
        // steps.
        SetToday(today);
        home.Home.NudgeGetData = true;
        home.Home.Show();
        home.Run.Host.Step(2);
    }

    private void SetToday(DateTime today)
    {
        home.Run.Host.Clock.SetLocalNow(today.AddHours(9));
        home.Run.Host.Step();
    }

    [Fact]
    public void A_first_start_on_a_saturday_starts_there_and_asks_the_student_back_on_monday()
    {
        // The day types run from Monday, not from the start day: 0 asks, 1 repeats, 2 rests.
        // Saturday 10 January is day 0 with type 2, so nothing is asked until Monday, day 2.
        NudgeCourses.Use(NudgeCourses.Course("a", "Course A", 6, 100, [0, 0, 0, 0, 1, 2, 2]));
        NudgeData.StartDateTime = default;
        SetToday(new DateTime(2026, 1, 10));
        // New content shows the home again.
        NudgeData.CreateLists(true);
        home.Run.Host.Step(2);
        Assert.Equal((new DateTime(2026, 1, 10), 0), (NudgeData.StartDateTime, NudgeData.day));
        Assert.Equal("You're up to date", Title);
        Assert.Equal("Please come back on " + GeneralData.LongDate(new DateTime(2026, 1, 12)) + " for your next questions.", Text);

        ShowOn(new DateTime(2026, 1, 12));
        // An unplayed schedule counts as last played the day before its start, day -1, so Monday
        // is 2 - (-1) = 3 days on.
        Assert.Equal((2, 3), (NudgeData.day, NudgeData.daysMissed));
        Assert.Equal("Today you have 5 questions from", Title);
        Assert.Equal("Course A.", Text);
    }

    [Fact]
    public void Moving_the_clock_back_before_the_last_played_day_starts_the_schedule_again_today_and_keeps_the_questions()
    {
        NudgeCourses.Use(NudgeCourses.Course("a", "Course A", 6, 100, NudgeCourses.AskEveryDay));
        NudgeData.CreateLists(true);
        NudgeCourses.PlayDay(3);
        var asked = NudgeCourses.Lists.asked.Select(q => q.day).ToList();

        // Day 3 was played and the clock now says day 1, so the start moves to that date, the day
        // number becomes 0 and the last played date becomes the day before. The asked questions
        // keep their old day numbers.
        ShowOn(NudgeCourses.Start.AddDays(1));
        Assert.Equal((NudgeCourses.Start.AddDays(1), NudgeCourses.Start, 0), (NudgeData.StartDateTime, NudgeData.LastPlayedDateTime, NudgeData.day));
        Assert.Equal(asked, NudgeCourses.Lists.asked.Select(q => q.day));
    }

    [Fact]
    public void Todays_courses_are_named_in_content_order_with_those_holding_media_in_yellow()
    {
        var video = NudgeCourses.Course("b", "Course B", 6, 200, NudgeCourses.AskEveryDay);
        video.quiz!.mediaAssets = [new App.Core.Content.QD_NudgeMediaAsset { topic = "Course B one", video_normal_url = "https://example.com/v.mp4" }];
        NudgeCourses.Use(NudgeCourses.Course("a", "Course A", 6, 100, NudgeCourses.AskEveryDay), video);
        NudgeData.CreateLists(true);

        ShowOn(NudgeCourses.Start);
        // Five questions are drawn from a shuffled pool of twelve, six a course, so all may come
        // from one course; the expected text is built from the courses actually drawn.
        var names = NudgeCourses.Lists.today.Select(q => q.courseID).Distinct().Order().ToList();
        var expected = names.Count == 2 ? "Course A and <color=yellow>Course B</color>." : names[0] == "a" ? "Course A." : "<color=yellow>Course B</color>.";
        Assert.Equal(expected, Text);
    }

    [Fact]
    public void The_summary_shows_the_students_place_and_value_in_the_lifetime_table_and_a_press_moves_to_the_next_table()
    {
        NudgeCourses.Use(NudgeCourses.Course("a", "Course A", 6, 100, NudgeCourses.AskEveryDay));
        NudgeData.CreateLists(true);
        Assert.False(home.Home.nudge.summary!.ActiveSelf);
        // Scores are in hundredths of a per cent: 5000 in table 1 shows as 50.00 % and 2500 in
        // table 2 as 25.00 %.
        App.Results.Leaderboards.AddMyScore(1, 5000, 0, 0, false);
        App.Results.Leaderboards.AddMyScore(2, 2500, 0, 0, false);

        ShowOn(NudgeCourses.Start);
        var nudge = home.Home.nudge;
        Assert.True(nudge.summary.ActiveSelf);
        Assert.NotNull(nudge.avatarImage!.Sprite);
        // The info line moves the summary on through the tables the device holds; a press moves it by one.
        var shown = new Dictionary<string, string> { ["Lifetime performance"] = "50.00 %", ["This month's performance"] = "25.00 %" };
        for (int press = 0; press < 2; press++)
        {
            Assert.Equal(shown[nudge.leaderboard!.Text], nudge.performance!.Text);
            Assert.Equal("1", nudge.position!.Text);
            var before = nudge.leaderboard.Text;
            home.Home.NudgeOnClickLeaderboard();
            // Table 3 got no score here and has no entry in shown, so a press that lands on it is
            // followed by another.
            if (home.Home.LeaderboardIndex[home.Home.CurrentLeaderboard] == 3) home.Home.NudgeOnClickLeaderboard();
            Assert.NotEqual(before, nudge.leaderboard.Text);
        }
    }
}
