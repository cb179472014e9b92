using App.Core;
using App.Core.SavedState;
using App.Core.Storage;
using App.Downloads.Progress;
using App.Net.Queue;
using App.Quiz.Order;
using App.Tests.Net;
using Engine.Platform.Json;
using Engine.Platform.Storage;
using StandInServer;

namespace App.Tests.Downloads;

/// <summary>The course start of a signed-in student in the whole app against the stand-in: local load, the uploads' first attempt, the session fetch and merge, then the content check.</summary>
public sealed class ProgressFetchTests
{
    /// <summary>
    /// Uploading and fetching the session use this same path, so tests that mean the fetch also
    /// compare the method.
    /// </summary>
    private const string SessionPath = "/session/" + ServerFixture.DemoPublicId;

    private static GetProgressFromServer Panel(ContentRun run) => run.App.Find("Canvas/ContentDownload/GetProgressFromServer").GetComponent<GetProgressFromServer>()!;

    /// <summary>The order of the requests that matter to the start, without the pings and pictures.</summary>
    /// <summary>The exchanges of the course start, without the pings, pictures and leaderboard tables that go alongside.</summary>
    private static List<string> Road(ContentRun run) =>
        [.. run.Server.Log.Entries.Where(e => e.Path is not "/ping" && !e.Path.StartsWith("/media", StringComparison.Ordinal) && !(e.Method == "GET" && e.Path is "/scores" or "/topic_scores"))
            .Select(e => e.Method + " " + e.Path)];

    [Fact]
    public async Task The_waiting_uploads_go_out_before_the_session_is_fetched_and_a_fresh_device_then_downloads_the_course_and_opens_it()
    {
        var device = new MemoryPreferences();
        await using var run = await ContentRun.StartAsync(preferences: device, beforeStart: _ =>
        {
            // Waiting on this device: a queued session, and a stored score the server never took.
            ServerDataSender.AddPlayerSession();
            // The score is stored as not yet sent; bSent turning true at the end shows that the
            // server took it.
            playerPrefsLoadSave.Save(GeneralData.key_SentScores, new Dictionary<uint, GeneralData.SendData> { [4] = new(4, 70, 90, true, false, 2, "{}") });
        });
        run.StepUntil(() => !run.CourseStarting);

        var road = Road(run);
        // The two uploads may arrive in either order, so the first two entries are sorted before
        // comparing. The two after them have a fixed order and are compared as they come.
        Assert.Equal(["PUT " + SessionPath, "PUT /topic_scores"], road.Take(2).Order(StringComparer.Ordinal));
        Assert.Equal(["GET " + SessionPath, "GET /questions/version/" + ServerFixture.DemoPublicId], road.Skip(2).Take(2));
        Assert.True(road.IndexOf("GET " + SessionPath) > road.IndexOf("PUT " + SessionPath));
        Assert.True(road.IndexOf("GET " + SessionPath) > road.IndexOf("PUT /topic_scores"));
        Assert.Contains("GET /questions/" + ServerFixture.DemoPublicId, road);
        Assert.True(GeneralData.sentScores[4].bSent);
        Assert.NotNull(GeneralData.savedData.shuffledQuestionsData?.topics);
        Assert.False(Panel(run).Object.ActiveSelf);
    }

    [Fact]
    public async Task A_device_with_current_content_goes_from_the_session_fetch_straight_into_the_course_and_the_status_card_goes()
    {
        var device = new MemoryPreferences();
        int port;
        // The first run fills the device with content and a question order. It has to be disposed
        // before the second run can listen on the same port.
        await using (var first = await ContentRun.StartAsync(preferences: device))
        {
            first.StepUntil(() => !first.CourseStarting);
            port = first.Port;
        }

        await using var run = await ContentRun.StartAsync(preferences: device, port: port);
        run.StepUntil(() => !run.CourseStarting);
        var card = Panel(run).serverPanel!.emOpenClose!;
        // The card closes with a motion that can outlast the course start, so its end is waited
        // for separately.
        run.StepUntil(() => card.motionState == App.Ui.Motion.EMBaseMotion.MotionState.Closed, clockSeconds: 5);

        var fetches = Road(run).Where(r => r.StartsWith("GET /session", StringComparison.Ordinal) || r.StartsWith("GET /questions", StringComparison.Ordinal)).ToList();
        Assert.Equal(["GET " + SessionPath, "GET /questions/version/" + ServerFixture.DemoPublicId], fetches.Take(2));
        // The version was asked for and found current, so the content itself must not be fetched.
        Assert.DoesNotContain("GET /questions/" + ServerFixture.DemoPublicId, fetches);
        Assert.False(run.PanelShown);
    }

    /// <summary>
    /// The later save wins and a tie keeps the local state. Times are compared as moments: 11:30 at
    /// +01:00 is 10:30 UTC and so later than 10:00. A server time that is missing or unreadable
    /// loses to an ordered local state, while a local state without a question order is replaced
    /// even then.
    /// </summary>
    public static TheoryData<string, bool, string, string, bool> Merges => new()
    {
        { "server saved earlier", true, "2024-03-01T10:00:00.0000000+00:00", "2024-03-01T09:59:00.0000000+00:00", false },
        { "server saved later", true, "2024-03-01T10:00:00.0000000+00:00", "2024-03-01T10:01:00.0000000+00:00", true },
        { "saved at the same moment", true, "2024-03-01T10:00:00.0000000+00:00", "2024-03-01T10:00:00.0000000+00:00", false },
        { "server later in another zone", true, "2024-03-01T10:00:00.0000000+00:00", "2024-03-01T11:30:00.0000000+01:00", true },
        { "server without a save time", true, "2024-03-01T10:00:00.0000000+00:00", "", false },
        { "local without a save time", true, "", "2024-03-01T09:59:00.0000000+00:00", true },
        { "local without a question order", false, "2024-03-01T10:00:00.0000000+00:00", "", true },
        { "a time that cannot be read", true, "2024-03-01T10:00:00.0000000+00:00", "yesterday", false },
    };

    /// <summary>Which state the course goes on with; the server's replaces the local one whole, its question order included.</summary>
    [Theory]
    [MemberData(nameof(Merges))]
    public void The_merge_keeps_the_later_save_and_never_lets_a_session_without_a_time_replace_an_ordered_state(string situation, bool localOrder, string localTime, string serverTime, bool serverWins)
    {
        using var state = new App.Tests.Core.AppState();
        var server = new GeneralData_SavedData { dateTimeSaved = serverTime, showSubtitles = true, shuffledQuestionsData = new ShuffledQuestions() };
        var local = new GeneralData_SavedData { dateTimeSaved = localTime, shuffledQuestionsData = localOrder ? new ShuffledQuestions() : null };
        GeneralData.savedData = local;

        // The row with neither a server time nor a local order passes an empty text instead of a
        // record, which stands for a reply without a session.
        GeneralData.ProcessPlayerSession(serverTime.Length == 0 && !localOrder ? "" : JsonRecords.Write(server));

        Assert.Equal(serverWins, GeneralData.savedData != local);
        // Only the server's state has subtitles on, so this shows that its values were taken over.
        // The row with the empty text has no server values to look for and is left out.
        if (serverWins && serverTime.Length > 0) Assert.True(GeneralData.savedData.showSubtitles);
        // The situation only names the row in the test results.
        Assert.NotNull(situation);
    }

    /// <summary>
    /// Both refusals, each on a device without and with a question order.
    /// </summary>
    public static TheoryData<int, bool> SignOuts => new() { { 401, false }, { 404, false }, { 401, true }, { 404, true } };

    /// <summary>The panel exits signed out: a device with a question order goes on into the course, where the watchdog brings the sign-in; one without comes to the sign-in at once. No retry dialog is left over it.</summary>
    [Theory]
    [MemberData(nameof(SignOuts))]
    public async Task A_session_refused_as_unknown_signs_the_student_out_and_the_sign_in_comes_back(int status, bool deviceHasOrder)
    {
        var device = new MemoryPreferences();
        int port = 0;
        if (deviceHasOrder)
            await using (var first = await ContentRun.StartAsync(preferences: device))
            {
                first.StepUntil(() => !first.CourseStarting);
                port = first.Port;
            }
        // The fault has no Times, so the session stays refused however often it is asked for.
        await using var run = await ContentRun.StartAsync(preferences: device, port: port, beforeStart: server => server.Faults.Set(SessionPath, new Fault { Status = status }));
        var signIn = GeneralData.Of(run.App.Host)!.signInPanel!;
        run.StepUntil(() => !Panel(run).Object.ActiveSelf && signIn.ActiveSelf);
        // Further frames give a late retry dialog or content request the chance to show itself
        // before the checks.
        run.App.Host.Step(30);

        Assert.False(GeneralData.LoggedIn);
        Assert.True(signIn.ActiveInHierarchy);
        var log = run.Server.Log.Entries.ToList();
        // Only entries from the last session request onwards count, since what matters is that no
        // content is asked for after the refusal.
        Assert.DoesNotContain(log.Skip(log.FindLastIndex(e => e.Path == SessionPath)), e => e.Path.StartsWith("/questions", StringComparison.Ordinal));
        Assert.False(Panel(run).serverPanel!.errorScreen!.IsOpen());
        Assert.False(run.PanelShown);
    }

    [Fact]
    public async Task A_failing_server_is_asked_again_less_often_each_time_and_the_start_goes_on_once_it_answers()
    {
        var asked = new List<double>();
        await using var run = await ContentRun.StartAsync(beforeStart: server => server.Faults.Set(SessionPath, new Fault { Status = 500, Times = 4 }));
        run.Server.Log.Added += e =>
        {
            // The log raises this event outside the test's own thread, hence the lock here and at
            // the reading below. Times are taken from the host's clock, which is the one the
            // waiting runs on.
            if (e.Path == SessionPath && e.Method == "GET") lock (asked) asked.Add(run.App.Host.Clock.ElapsedSeconds);
        };
        run.StepUntil(() => !run.CourseStarting, clockSeconds: 30);

        List<double> gaps;
        lock (asked) gaps = [.. asked.Zip(asked.Skip(1), (a, b) => b - a)];
        // Four failures and the successful fifth request make five times and therefore four gaps.
        Assert.Equal(4, gaps.Count);
        // The wait doubles each time: 0.75, 1.5, 3 and 6 seconds, 11.25 in all, which fits the 30
        // seconds allowed above. The upper margin is wider because a request can only go out on a
        // frame and then has to reach the server.
        for (int i = 0; i < gaps.Count; i++) Assert.InRange(gaps[i], 0.75 * Math.Pow(2, i) - 0.05, 0.75 * Math.Pow(2, i) + 0.2);
        // The closing 204 means the server has no session stored, which also lets the start go on.
        Assert.Equal([500, 500, 500, 500, 204], run.Server.Log.To(SessionPath).Where(e => e.Method == "GET").Select(e => e.Status));
    }

    [Fact]
    public async Task An_unreadable_session_shows_the_error_with_Retry_and_Retry_goes_on_when_the_server_answers_properly()
    {
        // Status 200 with a page for a body: the request succeeds, and only reading the session
        // fails. Times = 1 leaves the next request to a proper answer.
        await using var run = await ContentRun.StartAsync(beforeStart: server =>
            server.Faults.Set(SessionPath, new Fault { Status = 200, HtmlBody = "<html><body>Maintenance</body></html>", Times = 1 }));
        var dialog = Panel(run).serverPanel!.errorScreen!;
        run.StepUntil(() => dialog.IsOpen());
        Assert.True(Panel(run).Object.ActiveSelf);

        dialog.OnClick_Retry();
        run.StepUntil(() => !run.CourseStarting);
        // Two fetches in all: an unreadable reply is not repeated by itself, unlike the 500
        // replies, but only through Retry.
        Assert.Equal(2, run.Server.Log.To(SessionPath).Count(e => e.Method == "GET"));
    }

    [Fact]
    public async Task Progress_made_on_one_device_is_found_on_another_through_the_servers_stored_session()
    {
        StandInData server;
        await using (var first = await ContentRun.StartAsync())
        {
            first.StepUntil(() => !first.CourseStarting);
            // The values are set before the session is queued so that the upload carries them.
            GeneralData.savedData.showSubtitles = true;
            GeneralData.savedData.indexOfTopicCompleted = 3;
            ServerDataSender.AddPlayerSession();
            // The queue has to be empty before the run ends; otherwise the session might never
            // have reached the server.
            first.StepUntil(() => ServerDataSender.dataSendQueue.Count == 0);
            // The server's data outlives its run and is handed to the second one, which starts a
            // server of its own.
            server = first.Server.Data;
        }

        // Fresh preferences hold nothing of the first device, so the values checked below can only
        // have come through the server.
        await using var second = await ContentRun.StartAsync(preferences: new MemoryPreferences(), data: server);
        second.StepUntil(() => !second.CourseStarting);

        Assert.Equal(200, second.Server.Log.To(SessionPath).Single(e => e.Method == "GET").Status);
        Assert.True(GeneralData.savedData.showSubtitles);
        Assert.Equal(3, GeneralData.savedData.indexOfTopicCompleted);
    }
}
