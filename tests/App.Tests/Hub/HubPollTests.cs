using App.Core;
using App.Hub;
using App.Tests.Net.Login;
using Engine.Diagnostics;
using StandInServer;

namespace App.Tests.Hub;

/// <summary>The hub keeps its course list current by asking the stand-in again: on a timer, on regaining the focus, after an outage.</summary>
public class HubPollTests
{
    private static async Task<HubRun> SignedInHubAsync()
    {
        var s = new HubRun();
        await s.StartAsync();
        s.SignInAs(SignInRun.DemoEmail, SignInRun.DemoPin);
        AwaitPolls(s, 2);
        s.Server.Log.Clear();
        return s;
    }

    private static int Polls(HubRun s) => s.Server.Log.To("/hub/verify").Count;

    /// <summary>Until the stand-in has answered that many polls and the hub has taken the last answer.</summary>
    private static void AwaitPolls(HubRun s, int count)
    {
        s.StepUntil(() => Polls(s) >= count && AppHost.Http.ActiveConnections == 0, "the poll's answer");
        s.Run.Host.Step(2);
        s.StepUntil(() => !HUB_Main.updateList && !HUB_Main.initialisingList, "the cards, one per frame");
    }

    /// <summary>Runs frames of the fake clock for the given seconds, each after the requests in flight have come back.</summary>
    private static void StepFor(HubRun s, double seconds)
    {
        var end = s.Run.Host.Clock.ElapsedSeconds + seconds;
        s.StepUntil(() => s.Run.Host.Clock.ElapsedSeconds >= end, "the time to pass", seconds + 1);
    }

    [Fact]
    public async Task The_hub_polls_every_60_seconds_and_at_once_when_its_window_regains_the_focus_after_dozing_without_it()
    {
        await using var s = await SignedInHubAsync();
        s.Run.Host.FrameSeconds = 0.25;
        StepFor(s, 59);
        Assert.Equal(0, Polls(s));
        StepFor(s, 1.5);
        Assert.Equal(1, Polls(s));
        StepFor(s, 60);
        Assert.Equal(2, Polls(s));

        // Without the focus the program keeps running a while, then dozes; the timer polls on meanwhile.
        s.Run.Host.HeadlessWindow.IsFocused = false;
        StepFor(s, 4);
        Assert.False(s.Run.Host.Dozing);
        StepFor(s, 2);
        Assert.True(s.Run.Host.Dozing);

        StepFor(s, 20);
        s.Server.Log.Clear();
        s.Run.Host.HeadlessWindow.IsFocused = true;
        s.Run.Host.Step(2);
        AwaitPolls(s, 1);
        Assert.Equal(1, Polls(s));
        Assert.False(s.Run.Host.Dozing);
        Assert.True(s.Run.Host.Application.RunInBackground);
    }

    /// <summary>How the stand-in's list changes before the next poll, and whether the hub's cards are then made anew.</summary>
    public static TheoryData<string, Action<StandInData.Student>, bool> ListChanges => new()
    {
        { "new score and status", student => (student.HubCourses[0].Score, student.HubCourses[0].PlayerStatus) = (4200, "completed"), false },
        { "one course more", student => student.HubCourses.Add(new StandInData.HubCourse { Mnemonic = "extra_course", Name = "Extra", PublicId = "extra-id" }), true },
        { "one course less", student => student.HubCourses.RemoveAt(2), true },
        { "the same courses in another order", student => student.HubCourses.Reverse(), true },
    };

    [Theory]
    [MemberData(nameof(ListChanges))]
    public async Task A_poll_with_the_same_courses_refreshes_the_cards_and_one_with_other_courses_makes_them_anew(string change, Action<StandInData.Student> apply, bool rebuilt)
    {
        await using var s = await SignedInHubAsync();
        var cardsBefore = HUB_Main.sortedList.Select(c => c.card).ToList();
        lock (s.Server.Data) apply(s.Server.Data.Students[0]);

        HUB_Main.PollCourseList();
        AwaitPolls(s, 1);

        var registrations = GeneralData.HubCourseData!.player_registrations!;
        Assert.Equal(s.Server.Data.Students[0].HubCourses.Select(c => c.Mnemonic), registrations.Select(r => r.course!.mnemonic));
        // Either way every card shows a registration of the new list.
        Assert.Equal(registrations, HUB_Main.sortedList.Select(c => c.serverCourseInfo));
        Assert.All(registrations, r => Assert.Same(r, r.panelData!.serverCourseInfo));
        bool kept = HUB_Main.sortedList.Select(c => c.card).SequenceEqual(cardsBefore), allNew = !HUB_Main.sortedList.Any(c => cardsBefore.Contains(c.card));
        Assert.True(rebuilt ? allNew : kept, change);
        if (!rebuilt) Assert.Equal(4200, registrations[0].score);
    }

    /// <summary>A poll answer the hub does not take: what it logs, and whether the cards are made anew while no card list has been built yet.</summary>
    public static TheoryData<string, Fault, string?, bool> FailedAnswers => new()
    {
        { "accepted, no list yet", new Fault { Status = 202, Body = "{}" }, null, false },
        { "server error", new Fault { Status = 500 }, "Poll Courses Server Response:500", false },
        { "dropped connection", new Fault { Drop = true }, "Poll Courses HTTPRequestStates.Error http://", false },
        { "unreadable list", new Fault { Status = 200, Body = "[1, 2]" }, "Poll Courses Exception", false },
        { "signed out elsewhere", new Fault { Status = 401 }, null, true },
    };

    [Theory]
    [MemberData(nameof(FailedAnswers))]
    public async Task A_failed_poll_keeps_the_list_logs_why_and_still_rebuilds_a_first_card_list_and_a_401_signs_out_without_either(string answer, Fault fault, string? logged, bool signsOut)
    {
        await using var s = await SignedInHubAsync();
        var list = GeneralData.HubCourseData;
        var cardsBefore = HUB_Main.sortedList.Select(c => c.card).ToList();
        // As at the start of the app, before any card list was built.
        HUB_Main.updateListOnPoll = true;
        s.Server.Faults.Set("/hub/verify", fault with { Times = 1 });

        using var log = Log.Capture();
        HUB_Main.PollCourseList();
        AwaitPolls(s, 1);

        Assert.Same(list, GeneralData.HubCourseData);
        var problems = log.Entries.Where(e => e.IsProblem && e.Message.StartsWith("Poll Courses", StringComparison.Ordinal)).Select(e => e.Message).ToList();
        if (logged is null) Assert.Empty(problems);
        else Assert.StartsWith(logged, Assert.Single(problems));
        Assert.True(signsOut == HUB_Main.sortedList.Select(c => c.card).SequenceEqual(cardsBefore), answer);
        Assert.Equal(!signsOut, GeneralData.LoggedIn);
        if (signsOut) s.StepUntil(() => SignInRun.Shown(s.SignIn.panelSignin), "the hub's e-mail screen");
    }

    [Fact]
    public async Task Without_cards_an_unreachable_server_asks_for_the_connection_and_polls_at_once_when_it_is_back()
    {
        await using var s = await SignedInHubAsync();
        lock (s.Server.Data) s.Server.Data.Students[0].HubCourses.Clear();
        HUB_Main.PollCourseList();
        s.StepUntil(() => HUB_Main.sortedList.Count == 0 && !HUB_Main.initialisingList && s.Hub.allCoursesInFuture!.ActiveSelf, "the empty hub");
        // An empty list is told by the notice that no course has started yet, not by the no-courses text.
        Assert.False(s.Hub.noCoursesText!.Enabled);

        // The next ping, 120 s after the last, finds the server down.
        s.Run.Host.FrameSeconds = 0.25;
        s.Server.Faults.Outage(TimeSpan.FromSeconds(200));
        s.StepUntil(() => s.Hub.connectionLost, "the lost connection", 130);
        Assert.Equal("Please check your internet connection.", s.Hub.noCoursesText.Text);
        Assert.True(s.Hub.noCoursesText.Enabled);

        s.Server.Log.Clear();
        s.StepUntil(() => !s.Hub.connectionLost, "the connection back", 150);
        // It polled in that same frame, whenever the last poll was.
        Assert.Equal(s.Run.Host.Time.RealtimeSinceStartup + HUB_Main.TimeToNextUpdatePoll, s.Hub.nextPolltime, 3);
        s.StepUntil(() => AppHost.Http.ActiveConnections == 0, "the poll's answer");
        // The polls during the outage were dropped; the one of the connection's return was answered.
        Assert.Single(s.Server.Log.To("/hub/verify"), r => r.Status == 200);
    }

    [Fact]
    public async Task Offline_at_the_start_the_cards_of_the_stored_list_replace_the_connection_message_and_the_hub_polls_at_once_when_the_server_is_back()
    {
        await using var s = await SignedInHubAsync();
        // As at the start of the app: the stored list, no card list built yet, and the server down.
        HUB_Main.sortedList = [];
        HUB_Main.updateListOnPoll = true;
        s.Run.Host.FrameSeconds = 0.25;
        s.Server.Faults.Outage(TimeSpan.FromSeconds(200));
        // At the start the ping finds the server down before the first poll fails.
        s.Hub.nextPolltime = double.MaxValue;
        s.StepUntil(() => s.Hub.connectionLost, "the lost connection", 130);
        Assert.True(s.Hub.noCoursesText!.Enabled);

        // The failed poll builds the cards of the stored list; the message goes with the first of them.
        s.Hub.nextPolltime = -1;
        s.StepUntil(() => HUB_Main.sortedList.Count == 3 && !HUB_Main.initialisingList, "the stored list's cards", 70);
        s.Run.Host.Step(3);
        Assert.False(s.Hub.noCoursesText.Enabled);

        s.Server.Log.Clear();
        s.StepUntil(() => !s.Hub.connectionLost, "the connection back", 150);
        Assert.Equal(s.Run.Host.Time.RealtimeSinceStartup + HUB_Main.TimeToNextUpdatePoll, s.Hub.nextPolltime, 3);
        Assert.False(s.Hub.noCoursesText.Enabled);
    }

    [Fact]
    public async Task A_course_that_has_started_since_the_last_poll_gets_its_silent_sign_in_with_the_updating_notice_up_until_the_queue_is_idle()
    {
        await using var s = new HubRun();
        await s.StartAsync();
        var course = new StandInData.HubCourse { Mnemonic = "starts_soon", Name = "Starts soon", StartDate = s.Run.Host.Clock.UtcNow.AddDays(1) };
        lock (s.Server.Data) s.Server.Data.Students[0].HubCourses.Add(course);
        s.SignInAs(SignInRun.DemoEmail, SignInRun.DemoPin);
        AwaitPolls(s, 2);
        bool SignedInSilently() => s.Server.Log.To("/player_registrations").Any(r => r.Field("course_mnemonic") == "starts_soon");
        Assert.False(SignedInSilently());
        var notice = s.Hub.panelUpdatingInformation!;
        Assert.False(notice.ActiveSelf);

        lock (s.Server.Data) course.StartDate = s.Run.Host.Clock.UtcNow.AddDays(-1);
        s.Server.Log.Clear();
        HUB_Main.PollCourseList();
        AwaitPolls(s, 1);
        Assert.True(notice.ActiveInHierarchy);
        Assert.Equal("Updating your course information...", notice.GetComponentInChildren<Engine.Ui.Text.PlainText>()!.Text);
        s.StepUntil(SignedInSilently, "the silent sign-in");
        s.StepUntil(() => !notice.ActiveSelf, "the notice to go");
    }
}
