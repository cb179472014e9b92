/*
 * Checks the nudge scheduler by playing numbered days, with day 0 on Start, a Monday, and looking
 * at the lists and saved state it leaves. A question waits in Lists.available, moves to
 * Lists.asked when a day picks it and goes back to the end of the pool after a wrong answer. Its
 * day and repeat say when it is next due: day plus 1, 8, 15, 29, 57, 113 or 225 for steps 1 to 7.
 * Most of the play tests call Use, then CreateLists, then OpenDay or PlayDay; others fill the
 * lists by hand.
 */
using App.Core;
using App.Core.Content;
using App.Nudges;
using App.Tests.Core;
using Engine.Diagnostics;
using Engine.Platform.Json;
using static App.Tests.Nudges.NudgeCourses;

namespace App.Tests.Nudges;

/// <summary>The nudge scheduler over days played in code: the ladder, the day types, catch-up, the rounds, the points and the next play date.</summary>
public sealed class NudgeScheduleTests : IDisposable
{
    private readonly AppState state = new();

    public void Dispose() => state.Dispose();

    /// <summary>Plays every day from <paramref name="first"/> to <paramref name="last"/>, all answers right; gives the days on which each question was asked.</summary>
    private static Dictionary<uint, List<int>> PlayDays(int first, int last)
    {
        var days = new Dictionary<uint, List<int>>();
        for (var d = first; d <= last; d++)
            foreach (var question in PlayDay(d))
                (days.TryGetValue(question.ID, out var list) ? list : days[question.ID] = []).Add(d);
        return days;
    }

    [Fact]
    public void A_year_and_more_of_daily_play_brings_a_question_asked_on_day_10_back_up_the_ladder_and_then_every_224_days()
    {
        // Three and two questions make five, one day's worth of new ones, so all are first asked
        // on day 10.
        Use(Course("a", "Alpha", 3, 100, AskEveryDay), Course("b", "Beta", 2, 200, AskEveryDay));
        NudgeData.CreateLists(true);
        NudgeData.LastPlayedDateTime = Start.AddDays(9);

        var days = PlayDays(10, 700);

        Assert.Equal(5, days.Count);
        // A right answer at step 7 moves the question's day on by 224, so after 10 + 225 = 235
        // come 234 + 225 = 459 and 458 + 225 = 683.
        foreach (var (_, asked) in days) Assert.Equal([10, 11, 18, 25, 39, 67, 123, 235, 459, 683], asked);
        Assert.All(Lists.asked, q => Assert.Equal((7, true, true, true), (q.repeat, q.nudgedOnce, q.correctOnce, q.playedOnce)));
    }

    [Fact]
    public void A_question_due_on_a_weekend_is_caught_up_on_the_monday_on_the_same_step()
    {
        // Asked on Friday (day 4) on a course that asks Monday to Friday: due on Saturday, a day without questions.
        Use(Course("a", "Alpha", 2, 100, QD_ExtraSettings.DefaultDayTypes()));
        NudgeData.CreateLists(true);
        NudgeData.LastPlayedDateTime = Start.AddDays(3);
        Assert.Equal(2, PlayDay(4).Count);

        Assert.Empty(PlayDay(5));
        Assert.Empty(PlayDay(6));
        // Friday is put back as the last played day, so that Monday, day 7, looks back over the
        // weekend and finds the questions due on day 5.
        NudgeData.LastPlayedDateTime = Start.AddDays(4);
        var monday = PlayDay(7);

        Assert.Equal(2, monday.Count);
        // Moved by the two days it waited, it is due again 8 days later, on Monday day 14.
        Assert.All(Lists.asked, q => Assert.Equal((6, 2), (q.day, q.repeat)));
        Assert.Empty(PlayDay(13));
        Assert.Equal(2, PlayDay(14).Count);
    }

    [Fact]
    public void The_default_week_asks_Monday_to_Thursday_repeats_on_Friday_and_rests_at_the_weekend()
    {
        Use(Course("a", "Alpha", 40, 100));
        NudgeData.CreateLists(true);
        // ToList plays the days here, once and in order; a lazy sequence would play them again
        // each time it was read.
        var week = Enumerable.Range(0, 7).Select(d => PlayDay(d).Count).ToList();

        Assert.Equal(["Mon", "Tue", "Wed", "Thu", "Fri", "Sat", "Sun"], Enumerable.Range(0, 7).Select(NudgeData.DayOfWeek));
        // Five new questions Monday to Thursday with the day before's again from Tuesday on, Thursday's again on Friday, nothing at the weekend.
        Assert.Equal([5, 10, 10, 10, 5, 0, 0], week);
        // Days before the start need a weekday too; in C# the remainder of -1 by 7 is -1, so it
        // cannot serve as an index as it is.
        Assert.Equal("Sun", NudgeData.DayOfWeek(-1));
    }

    [Fact]
    public void After_three_missed_days_the_day_takes_what_fell_due_on_them_and_sends_unanswered_picks_back()
    {
        Use(Course("a", "Alpha", 10, 100, AskEveryDay));
        NudgeData.CreateLists(false);
        Lists.available.Clear();
        // Scheduled takes an ID, a day and a step. On day 20, question 1 is due at 19 + 1,
        // question 2 was due at 18 + 1 = 19 and question 3 at 10 + 8 = 18, both after the last
        // played day, 17. Question 4 was picked on day 17 and not answered; question 5 was due on
        // day 6, before the gap, and is left alone.
        var (dueToday, dueYesterday, dueTwoDaysAgo, pickedUnanswered, tooOld) =
            (Scheduled(1, 19, 1), Scheduled(2, 18, 1), Scheduled(3, 10, 2), Scheduled(4, 17, 0), Scheduled(5, 5, 1));
        Lists.asked.AddRange([dueToday, dueYesterday, dueTwoDaysAgo, pickedUnanswered, tooOld]);
        Lists.available.AddRange([Scheduled(6, NudgeData.NeverAsked, 0), Scheduled(7, NudgeData.NeverAsked, 0)]);
        NudgeData.LastPlayedDateTime = Start.AddDays(17);

        OpenDay(20);

        Assert.Equal(3, NudgeData.daysMissed);
        // Due today first, then the caught-up ones, then new questions: never-asked ones before the one sent back.
        Assert.Equal([1u, 2, 3, 6, 7, 4], Lists.today.Select(q => q.ID));
        // A caught-up question's day moves by the days it waited: 18 becomes 19 and 10 becomes 12.
        Assert.Equal((19, 12, 5), (dueYesterday.day, dueTwoDaysAgo.day, tooOld.day));
        Assert.Equal((20, 0), (pickedUnanswered.day, pickedUnanswered.repeat));
        Assert.Equal([3, 3], NudgeData.currentRounds.Select(r => r.questions.Count));
    }

    [Fact]
    public void A_none_day_or_a_finished_day_has_no_questions_and_a_day_never_exceeds_its_limit()
    {
        Use(Course("a", "Alpha", 40, 100, [2, 2, 2, 2, 2, 2, 0]));
        NudgeData.CreateLists(true);
        OpenDay(0);
        Assert.Equal((0, 0), (NudgeData.QuestionsToday(), NudgeData.currentRounds.Count));

        Assert.Equal(5, PlayDay(6).Count);
        OpenDay(6);
        Assert.Equal(0, NudgeData.QuestionsToday());

        Game.data.quiz!.extraSettings!.maxQuestionsPerDay = 3;
        // Day 13 is the next Sunday. Day 6's questions were due on day 7, and with day 12 as the
        // last played one they are not caught up, so only new ones are left and the limit cuts
        // five to three.
        NudgeData.LastPlayedDateTime = Start.AddDays(12);
        OpenDay(13);
        Assert.Equal(3, NudgeData.QuestionsToday());
    }

    /// <summary>
    /// With all seven types at 2 no day could ask a question, so the none type is ignored for such
    /// a week and day 3 gives the usual five.
    /// </summary>
    [Fact]
    public void A_week_whose_every_day_is_none_counts_every_day_as_an_ask_day()
    {
        Use(Course("a", "Alpha", 10, 100, [2, 2, 2, 2, 2, 2, 2]));
        NudgeData.CreateLists(true);

        Assert.Equal(NudgeData.DayType.ask, NudgeData.GetDayType());
        Assert.Equal(5, PlayDay(3).Count);
    }

    [Fact]
    public void Choosing_the_day_again_keeps_its_picks_and_adds_no_new_questions_beyond_the_day_budget()
    {
        Use(Course("a", "Alpha", 20, 100, AskEveryDay));
        NudgeData.CreateLists(true);
        OpenDay(0);
        var first = Lists.today.Select(q => q.ID).ToList();

        // The first call already moved its five picks to Lists.asked; they count against the day's
        // five, so the second call takes none from the pool.
        OpenDay(0);

        Assert.Equal(first, Lists.today.Select(q => q.ID));
        Assert.Equal(5, Lists.asked.Count);
    }

    /// <summary>
    /// In these rows every round but the last holds the count divided by the number of rounds,
    /// rounded down, and the last takes the rest: 11 over three rounds gives 3, 3 and 5.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(5, new[] { 5 })]
    [InlineData(6, new[] { 3, 3 })]
    [InlineData(7, new[] { 3, 4 })]
    [InlineData(10, new[] { 5, 5 })]
    [InlineData(11, new[] { 3, 3, 5 })]
    [InlineData(13, new[] { 4, 4, 5 })]
    public void The_day_is_split_into_rounds_taken_from_the_end_of_the_list(int count, int[] rounds)
    {
        Use(Course("a", "Alpha", 1, 100));
        Lists.today.AddRange(Enumerable.Range(1, count).Select(i => Scheduled((uint)i, 0, 0)));

        NudgeData.CreateRoundsToday();

        Assert.Equal(rounds, NudgeData.currentRounds.Select(r => r.questions.Count));
        if (count > 0) Assert.Equal((uint)count, NudgeData.currentRounds[0].questions[0].ID);
    }

    /// <summary>
    /// Points follow the step before the climb, 25 * (repeat + 1): step 6 earns 175 and then
    /// becomes 7, which also sets nudgedOnce. Step 7 is the top and earns 200.
    /// </summary>
    [Theory]
    [InlineData(0, 25)]
    [InlineData(1, 50)]
    [InlineData(6, 175)]
    [InlineData(7, 200)]
    public void A_right_answer_earns_25_points_a_step_and_climbs_one(int repeat, int points)
    {
        Use(Course("a", "Alpha", 1, 100));
        var question = Scheduled(1, 3, repeat);
        Lists.asked.Add(question);

        Assert.Equal(points, NudgeData.Answered(question, out var max, correct: true));

        Assert.Equal(2 * points, max);
        // At the last step its next 224 days count from this answer.
        Assert.Equal((Math.Min(repeat + 1, 7), repeat >= 6, repeat == 7 ? 3 + 224 : 3), (question.repeat, question.nudgedOnce, question.day));
    }

    [Fact]
    public void A_wrong_answer_sends_the_question_to_the_end_of_the_pool_at_step_0_keeping_its_day()
    {
        Use(Course("a", "Alpha", 1, 100));
        var question = Scheduled(1, 3, 4);
        Lists.asked.Add(question);
        Lists.available.Add(Scheduled(2, NudgeData.NeverAsked, 0));

        Assert.Equal(0, NudgeData.Answered(question, out var max, correct: false));

        // A miss still reports the most that step 4 could give: 2 * 25 * 5 = 250.
        Assert.Equal(250, max);
        Assert.Empty(Lists.asked);
        Assert.Same(question, Lists.available[^1]);
        Assert.Equal((3, 0, true, false), (question.day, question.repeat, question.playedOnce, question.correctOnce));
    }

    [Fact]
    public void The_next_play_date_is_the_first_day_with_questions_and_the_search_leaves_the_schedule_as_it_was()
    {
        Use(Course("a", "Alpha", 3, 100, QD_ExtraSettings.DefaultDayTypes()));
        NudgeData.CreateLists(true);
        PlayDay(3);
        var before = JsonRecords.Write(GeneralData.savedData.nudge);

        NudgeData.GetNextPlayDate();

        // Thursday's questions are due on Friday.
        Assert.Equal(Start.AddDays(4), NudgeData.NextPlayDateTime);
        // The next date is the one thing the search may write, so it is cleared before the
        // comparison.
        GeneralData.savedData.nudge._nextPlayDateTime = 0;
        Assert.Equal(before, JsonRecords.Write(GeneralData.savedData.nudge));
    }

    [Fact]
    public void A_schedule_with_nothing_ever_due_keeps_its_questions_leaves_the_next_date_unset_and_logs_the_content_problem()
    {
        // Repeat days only: the pool is never asked from.
        Use(Course("a", "Alpha", 3, 100, [1, 1, 1, 1, 1, 1, 1]));
        NudgeData.CreateLists(true);
        NudgeData.NextPlayDateTime = Start;
        using var log = Log.Capture();

        NudgeData.GetNextPlayDate();

        Assert.True(NudgeData.IsUnset(NudgeData.NextPlayDateTime));
        Assert.Equal(3, Lists.available.Count);
        Assert.Equal(Start, NudgeData.VirtualDateTime);
        Assert.Contains(log.Entries, e => e.Message == NudgeData.NothingScheduledLog && e.Kind == LogKind.Error);
    }

    [Fact]
    public void The_lists_take_only_assigned_courses_are_shuffled_once_and_follow_later_content()
    {
        Use(Course("a", "Alpha", 12, 100), Course("b", "Beta", 4, 200));
        // Beta loses its entry in the assigned versions, so its four questions stay out although
        // its content is there.
        GeneralData.savedData.nudgesVersions!.nudges_versions!.RemoveAt(1);
        NudgeData.CreateLists(true);
        Assert.Equal(12, Lists.available.Count);
        Assert.All(Lists.available, q => Assert.Equal(("a", "Alpha"), (q.courseID, q.courseName)));
        Assert.NotEqual(Enumerable.Range(100, 12).Select(i => (uint)i), Lists.available.Select(q => q.ID));
        var order = Lists.available.Select(q => q.ID).ToList();

        // New content: the course renamed, a question gone and one added.
        var course = Game.data.nudges_questions![0];
        course.name = "Alpha two";
        // The slot removed below holds question 106. With 999 added the course still has twelve,
        // and the shuffled order must hold, with the new question last.
        var slots = course.quiz!.topic![1].round![0].questionGroup!;
        slots.RemoveAt(0);
        slots.Add(new QuestionGroup { question = [new QD_Question { uniqueID = 999 }] });
        NudgeData.CreateLists(true);

        Assert.Equal([.. order.Where(id => id != 106), 999u], Lists.available.Select(q => q.ID));
        Assert.All(Lists.available, q => Assert.Equal("Alpha two", q.courseName));
        Assert.Equal(12, NudgeData.QuestionsInCourse("a"));
    }

    [Fact]
    public void The_round_question_leads_to_its_content_topic_and_question_and_carries_its_course_for_the_statistics()
    {
        // Both courses number their questions from 100, so an ID alone is ambiguous and the
        // lookups must go by the course as well.
        Use(Course("a", "Alpha", 4, 100, AskEveryDay), Course("b", "Beta", 4, 100, AskEveryDay));
        NudgeData.CreateLists(true);
        OpenDay(0);
        NudgeData.repeatQuestionIndex = 0;
        var scheduled = NudgeData.currentRounds[0].questions[0];

        Assert.Same(scheduled, NudgeData.GetQuestion(0));
        Assert.Equal(scheduled.ID, NudgeData.GetCurrentQuestion(0)!.uniqueID);
        Assert.Equal(scheduled.topicName, NudgeData.GetCurrentTopic(0)!.heading);
        Assert.Equal(scheduled.courseID, NudgeData.GetQuestionGUID(0));
        // Five questions make one round, so there is no round at index 2 and the lookup gives null
        // instead of throwing.
        Assert.Null(NudgeData.GetQuestion(2));
    }
}
