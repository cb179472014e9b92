/*
 * Checks how certificates progress and when they are awarded, by calling the rules directly with
 * answers and finished days. UseTemplates sets the courses and templates and lets CreateLists make
 * the student's copies; Asked then prepares a question for NudgeData.Answered, which moves the
 * copies' values. An award shows up as a CertificateSend in the static send queue and as a done
 * date on the copy, so the tests read both. AppState sets up and clears that shared state around
 * each test.
 */
using App.Core;
using App.Core.Content;
using App.Net.Queue;
using App.Net.Queue.Items;
using App.Nudges;
using App.Tests.Core;
using static App.Tests.Nudges.NudgeCourses;
using Kind = App.Nudges.NudgeData.Certificate.Type;

namespace App.Tests.Nudges;

/// <summary>The certificate rules over answers and days given in code: copies of the templates, progress by type, and the award.</summary>
public sealed class NudgeCertificateTests : IDisposable
{
    private readonly AppState state = new();

    public void Dispose() => state.Dispose();

    private static NudgeData.Certificate Template(Kind type, int total, bool perCourse = false, string name = "") =>
        new() { group = "Group " + type, name = name.Length > 0 ? name : type.ToString(), type = type, total = total, perCourse = perCourse, medal = NudgeData.Certificate.Medal.gold };

    /// <summary>The course and the templates; the student's copies made as a content decode makes them.</summary>
    private static void UseTemplates(int questions, params NudgeData.Certificate[] templates)
    {
        Use(Course("a", "Alpha", questions, 100, AskEveryDay), Course("b", "Beta", 4, 500, AskEveryDay));
        GeneralData.savedData.nudgeConfiguration.certificates = [.. templates];
        // Has to come after the templates are set, since this call makes the copies that Held
        // looks up.
        NudgeData.CreateLists(true);
    }

    private static NudgeData.Certificate Held(Kind type, string course = NudgeData.Certificate.AnyCourse) =>
        GeneralData.savedData.nudgeCertificates.Single(c => c.type == type && c.courseID == course);

    private static List<CertificateSend.CertificateData> Awards => [.. ServerDataSender.dataSendQueue.OfType<CertificateSend>().Select(c => c.data)];

    private static NudgeData.Question Asked(string course, uint id, int repeat = 0)
    {
        // Looks in both lists, so a question can be answered a second time after it has moved to
        // the asked ones.
        var question = Lists.available.Concat(Lists.asked).First(q => q.courseID == course && q.ID == id);
        question.repeat = repeat;
        // Adds to the asked list on a real move out of the pool, so that a replayed question does
        // not stand there twice.
        if (Lists.available.Remove(question)) Lists.asked.Add(question);
        return question;
    }

    [Fact]
    public void A_run_of_five_right_answers_awards_on_its_fifth_after_a_wrong_answer_ended_the_run_before()
    {
        UseTemplates(20, Template(Kind.consecutive_question, 5), Template(Kind.score_points, 1));
        // Four right, one wrong, four right: eight right answers in all, but the run stands at 4
        // because the wrong one set it back to zero.
        var results = new[] { true, true, true, true, false, true, true, true, true };
        foreach (var (right, i) in results.Select((r, i) => (r, i))) NudgeData.Answered(Asked("a", (uint)(100 + i)), out _, right);
        Assert.False(Held(Kind.consecutive_question).Done());
        Assert.Equal(4, Held(Kind.consecutive_question).value);

        NudgeData.Answered(Asked("a", 110), out _, true);

        Assert.True(Held(Kind.consecutive_question).Done());
        // The score_points template has a total of 1, yet ten answers leave it at zero: right
        // answers do not feed that type.
        Assert.Equal(0, Held(Kind.score_points).value);
        var award = Assert.Single(Awards);
        Assert.Equal(("*", 5, "Group consecutive_question", "consecutive_question"), (award.nudges_guid, award.reward_value, award.reward_group, award.reward_type));
        // Dated now, in the ISO 8601 round-trip form.
        Assert.Equal(AppHost.Time.Now.ToString("O", System.Globalization.CultureInfo.InvariantCulture), award.awarded_at);
        Assert.Equal(award.awarded_at, Held(Kind.consecutive_question).done);

        NudgeData.Answered(Asked("a", 111), out _, true);
        // A sixth right answer in a row sends nothing more, as the certificate is already done.
        Assert.Single(Awards);
    }

    [Fact]
    public void Half_of_a_course_of_40_is_awarded_on_the_20th_first_play_and_a_second_play_adds_nothing()
    {
        UseTemplates(40, Template(Kind.play_course, 50, perCourse: true), Template(Kind.correct_course, 50, perCourse: true));
        // The even indexes from 0 to 18 are right, which makes 10 right answers in 19 first plays,
        // one play short of half of 40.
        for (uint i = 0; i < 19; i++) NudgeData.Answered(Asked("a", 100 + i), out _, correct: i % 2 == 0);
        // Question 100 was already played and answered right, so this replay moves neither the
        // play count nor the correct count.
        NudgeData.Answered(Asked("a", 100), out _, true);
        // Course "b" has 4 questions, so its half is 2. One play leaves it open and must not count
        // towards "a".
        NudgeData.Answered(Asked("b", 500), out _, true);
        Assert.Equal(19, Held(Kind.play_course, "a").value);
        Assert.Equal(1, Held(Kind.play_course, "b").value);
        Assert.Empty(Awards);

        NudgeData.Answered(Asked("a", 119), out _, true);

        Assert.True(Held(Kind.play_course, "a").Done());
        // The last answer makes 11 right ones, still below the 20 needed, so correct_course stays
        // open while play_course is awarded.
        Assert.Equal(11, Held(Kind.correct_course, "a").value);
        Assert.Equal(("a", 50, "play_course"), (Awards[0].nudges_guid, Awards[0].reward_value, Awards[0].reward_type));
    }

    [Fact]
    public void The_first_right_answer_at_step_6_awards_nudge_any_and_later_ones_add_nothing()
    {
        UseTemplates(10, Template(Kind.nudge_any, 1), Template(Kind.nudge_course, 20, perCourse: true));
        // Two near misses: a right answer one step too low, and a wrong answer at step 6. Neither
        // may award anything.
        NudgeData.Answered(Asked("a", 100, repeat: 5), out _, true);
        NudgeData.Answered(Asked("a", 101, repeat: 6), out _, false);
        Assert.Empty(Awards);

        NudgeData.Answered(Asked("a", 102, repeat: 6), out _, true);
        NudgeData.Answered(Asked("a", 103, repeat: 6), out _, true);

        // nudge_any at once; nudge_course at 20 % of the course's 10 questions, its second question at the top.
        Assert.Equal(["nudge_any", "nudge_course"], Awards.Select(a => a.reward_type));
        Assert.Equal(0, Held(Kind.nudge_any).value);
    }

    [Fact]
    public void Finished_days_count_and_a_day_without_due_questions_breaks_the_run()
    {
        UseTemplates(10, Template(Kind.complete_day, 3), Template(Kind.consecutive_day, 2));
        // A next play date no later than the virtual date means that questions were due on this
        // day, so the day counts for the run.
        NudgeData.NextPlayDateTime = NudgeData.VirtualDateTime;
        NudgeData.DoCertificateDay();
        // With the next play two days ahead nothing was due. The finished day still counts for
        // complete_day, but consecutive_day falls back to 0.
        NudgeData.NextPlayDateTime = NudgeData.VirtualDateTime.AddDays(2);
        NudgeData.DoCertificateDay();
        Assert.Equal((2, 0), (Held(Kind.complete_day).value, Held(Kind.consecutive_day).value));

        // The default date lies before the virtual date and so counts as due. This third finished
        // day completes complete_day, and the fourth brings the new run to 2, which gives the
        // order of the awards below.
        NudgeData.NextPlayDateTime = default;
        NudgeData.DoCertificateDay();
        NudgeData.NextPlayDateTime = NudgeData.VirtualDateTime;
        NudgeData.DoCertificateDay();

        Assert.Equal(["complete_day", "consecutive_day"], Awards.Select(a => a.reward_type));
    }

    [Fact]
    public void Two_per_course_templates_and_three_courses_give_six_named_copies_and_a_removed_course_loses_its_two()
    {
        Use(Course("a", "Alpha", 2, 100), Course("b", "Beta", 2, 200), Course("c", "Gamma", 2, 300));
        GeneralData.savedData.nudgeConfiguration.certificates =
        [
            Template(Kind.play_course, 50, perCourse: true, name: "Half of %COURSENAME%"),
            Template(Kind.nudge_course, 100, perCourse: true, name: "%COURSENAME% mastered"),
            Template(Kind.complete_day, 5, name: "Five days"),
        ];
        NudgeData.CreateLists(true);
        var copies = GeneralData.savedData.nudgeCertificates;
        // The copy for any course comes first, then each course's copies in template order: 1 + 3
        // × 2 = 7, with %COURSENAME% replaced by the course's name.
        Assert.Equal(["Five days", "Half of Alpha", "Alpha mastered", "Half of Beta", "Beta mastered", "Half of Gamma", "Gamma mastered"], copies.Select(c => c.name));
        Assert.Equal(["*", "a", "a", "b", "b", "c", "c"], copies.Select(c => c.courseID));
        // Progress put on a kept copy, to show that the next CreateLists keeps existing copies
        // rather than making them anew. The same list object is read again afterwards, so it has
        // to be updated in place.
        copies[0].value = 4;

        Game.data.nudges_questions!.RemoveAt(1);
        NudgeData.CreateLists(true);

        Assert.Equal(["Five days", "Half of Alpha", "Alpha mastered", "Half of Gamma", "Gamma mastered"], copies.Select(c => c.name));
        Assert.Equal(4, copies[0].value);
        // The templates themselves are never changed.
        Assert.DoesNotContain(GeneralData.savedData.nudgeConfiguration.certificates, t => t.courseID is not null || t.value != 0);
    }
}
