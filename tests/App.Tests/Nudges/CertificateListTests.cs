/*
 * Opens the certificate list from a nudge app's home screen and checks what it shows and what it
 * does to the saved data and the upload queue. Each test fills
 * GeneralData.savedData.nudgeCertificates, and RewardsHandler.rewards where the server's awards
 * matter, before calling Open, because showing the list is what matches the two. CertificateItems
 * then holds the groups, nested courses and rows to inspect, while Uploads counts the certificates
 * queued for the server.
 */
using App.Core;
using App.Core.Apps;
using App.Net.Queue;
using App.Net.Queue.Items;
using App.Net.Rewards;
using App.Nudges;
using App.Nudges.Certificates;
using App.Tests.Hub;
using App.Ui.Flow;
using Kind = App.Nudges.NudgeData.Certificate.Type;

namespace App.Tests.Nudges;

/// <summary>The certificate list over a nudge app's home screen: its groups and counts, and the student's certificates beside the server's awards.</summary>
public sealed class CertificateListTests : IDisposable
{
    private readonly HomeRun home = new(APPTYPE.NUDGE);

    public void Dispose() => home.Dispose();

    /// <summary>
    /// A certificate without a course gets the AnyCourse id and no course name. An empty done means
    /// not yet awarded; otherwise it holds the award time as text.
    /// </summary>
    private static NudgeData.Certificate Certificate(string group, string name, Kind type, int total, string? course = null, bool done = false, int value = 0) => new()
    {
        group = group,
        name = name,
        type = type,
        total = total,
        perCourse = course is not null,
        courseID = course ?? NudgeData.Certificate.AnyCourse,
        courseName = course is null ? null : "Course " + course.ToUpperInvariant(),
        value = value,
        done = done ? "2026-01-02T10:00:00.0000000" : "",
    };

    private static RewardsHandler.Reward Reward(string? course, string group, Kind type, int total, string date = "2026-01-03T08:00:00Z") =>
        new() { nudges_guid = course, reward_group = group, reward_type = type.ToString(), reward_value = total, awarded_at = date, certificate_guid = "c1" };

    /// <summary>
    /// A list that is already showing is first left for the home screen, so that each call shows it
    /// anew. The step lets a frame run before the result is read.
    /// </summary>
    private CertificateItems Open()
    {
        var list = home.Run.Find("Canvas/Screens/CertificateList");
        if (list.ActiveSelf) ScreenFlow.Of(home.Run.Host).Go(list, home.Home.Object, LeaveStyle.Switch);
        ScreenFlow.Of(home.Run.Host).Go(home.Home.Object, list, LeaveStyle.Switch);
        home.Run.Host.Step();
        return list.GetComponent<CertificateItems>()!;
    }

    private static int Uploads() => ServerDataSender.dataSendQueue.Count(i => i is CertificateSend);

    [Fact]
    public void The_list_groups_the_certificates_and_counts_those_awarded()
    {
        NudgeCourses.Use(NudgeCourses.Course("a", "Course A", 40, 100), NudgeCourses.Course("b", "Course B", 6, 200));
        NudgeData.CreateLists(true);
        GeneralData.savedData.nudgeCertificates =
        [
            Certificate("Daily", "Five days", Kind.complete_day, 5, done: true),
            Certificate("Daily", "Ten days", Kind.complete_day, 10, value: 4),
            Certificate("Streaks", "Five in a row", Kind.consecutive_question, 5),
            Certificate("Courses", "Half of A", Kind.play_course, 50, "a", done: true),
            Certificate("Courses", "A mastered", Kind.nudge_course, 100, "a", done: true),
            Certificate("Courses", "Half of B", Kind.play_course, 50, "b", done: true),
            Certificate("Courses", "B mastered", Kind.nudge_course, 100, "b"),
            Certificate("Streaks", "Ten in a row", Kind.consecutive_question, 10),
            Certificate("Ladder", "To the top", Kind.nudge_any, 1),
            Certificate("Courses", "Some of A", Kind.correct_course, 25, "a", value: 7),
        ];
        // Index 4 is "A mastered", created as done and taken back here. That leaves "Five days",
        // "Half of A" and "Half of B", the 3 of 10 expected below.
        GeneralData.savedData.nudgeCertificates[4].done = "";

        var list = Open();
        Assert.Equal("3 of 10 certificates awarded", list.completeText!.Text);
        // Groups keep the order in which they first appear, so the later "Ten in a row" joins
        // Streaks instead of opening a new group.
        Assert.Equal(["Daily", "Streaks", "Courses", "Ladder"], list.certificateItems.Select(g => g.course));
        // The Courses group counts courses, not its five certificates: A stands at 1/3 and B at
        // 1/2, neither complete, hence 0/2.
        Assert.Equal(["1/2", "0/2", "0/2", "0/1"], list.certificateItems.Select(g => g.progressText!.Text));
        var courses = list.certificateItems[2].certificateItems.Where(c => c.IsExpandable).ToList();
        Assert.Equal([("Course A", "1/3"), ("Course B", "1/2")], courses.Select(c => (c.course, c.progressText!.Text)));
        // A course certificate's progress is its share of the course's scheduled questions.
        var some = courses[0].certificateItems.Single(r => r.certificate?.name == "Some of A");
        // 7 of course A's 40 is 17.5%, and the fraction is dropped instead of rounded up.
        Assert.Equal("17%", some.progressText!.Text);
        // A certificate that is not tied to a course shows its plain count, value over total.
        Assert.Equal("4/10", list.list.Single(r => r.certificate?.name == "Ten days").progressText!.Text);

        // Opening a group keeps its courses closed; closing and opening it again keeps an opened course open.
        var group = list.certificateItems[2];
        list.ToggleChildren(group);
        Assert.All(courses, c => Assert.True(c.Object.ActiveSelf));
        Assert.False(some.Object.ActiveSelf);
        list.ToggleChildren(courses[0]);
        Assert.True(some.Object.ActiveSelf);
        list.ToggleChildren(group);
        list.ToggleChildren(group);
        Assert.True(some.Object.ActiveSelf);
    }

    [Fact]
    public void The_servers_awards_mark_certificates_awarded_and_a_missing_award_is_uploaded_again_once_without_a_popup()
    {
        NudgeCourses.Use(NudgeCourses.Course("a", "Course A", 6, 100), NudgeCourses.Course("b", "Course B", 6, 200));
        var anyCourse = Certificate("Streaks", "Five in a row", Kind.consecutive_question, 5);
        var otherCourse = Certificate("Courses", "Half of B", Kind.play_course, 50, "b");
        var deviceOnly = Certificate("Daily", "Five days", Kind.complete_day, 5, done: true);
        GeneralData.savedData.nudgeCertificates = [anyCourse, otherCourse, deviceOnly];
        var popup = GeneralData.Of(AppHost.Current)!.certificatePopup!;

        // Offline, with no list from the server: nothing is marked and nothing queued.
        Open();
        // A missing server list is not read as "no awards": deviceOnly is already done, yet it is
        // not uploaded at this point.
        Assert.Equal((false, 0), (anyCourse.Done(), Uploads()));

        // The group names differ from the certificates' in case only, so the match must ignore
        // case. The second award shares group, type and target with otherCourse and differs from
        // it in the course.
        RewardsHandler.rewards = new() { rewards = [Reward("*", "STREAKS", Kind.consecutive_question, 5), Reward("a", "courses", Kind.play_course, 50)] };
        Open();
        Assert.True(anyCourse.Done());
        // The certificate takes over the server's award time. Both sides are compared in UTC, so
        // the machine's time zone does not matter.
        Assert.Equal(new DateTime(2026, 1, 3, 8, 0, 0, DateTimeKind.Utc), DateTime.Parse(anyCourse.done, null, System.Globalization.DateTimeStyles.RoundtripKind).ToUniversalTime());
        // Another course's award with the same group, type and target is not this one's.
        Assert.False(otherCourse.Done());
        // Only deviceOnly is done without an award in the server's list, so it alone is queued. It
        // is sent with its original date, and no popup appears because the student earned it
        // earlier.
        var upload = Assert.Single(ServerDataSender.dataSendQueue.OfType<CertificateSend>());
        Assert.Equal(("*", "complete_day", "2026-01-02T10:00:00.0000000"), (upload.data.nudges_guid, upload.data.reward_type, upload.data.awarded_at));
        Assert.Equal("2026-01-02T10:00:00.0000000", deviceOnly.done);
        Assert.False(popup.dialog!.ActiveSelf);

        // Shown again while the upload waits: it is not queued twice.
        Open();
        Assert.Equal(1, Uploads());
    }
}
