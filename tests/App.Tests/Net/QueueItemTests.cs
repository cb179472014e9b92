using App.Core.Students;
using App.Net;
using App.Net.Addresses;
using App.Net.Queue;
using App.Net.Queue.Items;
using App.Net.Reset;
using App.Net.Rewards;
using Engine.Diagnostics;
using StandInServer;

namespace App.Tests.Net;

/// <summary>Every kind of upload item against the stand-in over real HTTP: its request as the server sees it, and what it does with the reply.</summary>
public sealed class QueueItemTests : IAsyncLifetime
{
    /// <summary>
    /// A constant, because the static row tables below build their expected paths from it before
    /// any fixture exists.
    /// </summary>
    private const string Id = ServerFixture.DemoPublicId;
    private const string HubId = "demo-hub-registration-0001";

    /// <summary>
    /// The silentSave component is what pumps the queue as the host steps. Without it on the root,
    /// the queue would never drain and StepUntil would wait in vain.
    /// </summary>
    private readonly ServerFixture fixture = new(root => root.AddComponent<silentSave>());

    public Task InitializeAsync() => fixture.InitializeAsync();

    public Task DisposeAsync() => fixture.DisposeAsync();

    /// <summary>
    /// One row per case: label, factory, method, path, and field names in the order sent. Factories
    /// delay building the item until the test has its fixture running. The field lists leave out
    /// auth_token, which the test adds for signed methods. The score rows show how
    /// SendLeaderboardData picks its endpoint: topicID 3 goes to /topic_scores, topicID 0 to
    /// /scores, and isNudge wins over a topicID of 3 and goes to /nudges/scores. A nudge's
    /// statistics carry nudges_guid second and have no answer_index.
    /// </summary>
    public static TheoryData<string, Func<DataListObject>, string, string, string[]> Kinds => new()
    {
        { "session", () => new PlayerSession { progressJSON = "{}" }, "PUT", "/session/" + Id, ["session"] },
        { "nudge session", () => new SendNudgeSession { notify = true, daysToNext = 2, dateOfNext = new DateTime(2024, 5, 1), progressJSON = "{}" }, "PUT", "/nudges/session/" + Id,
            ["notify", "days_until_next_nudge", "date_of_next_nudge", "date_of_next_nudge_ISO_8601", "session"] },
        { "answer statistics", () => new SendStatsData { course_element_id = 7, answer_index_string = "1,2" }, "POST", "/stats",
            ["public_id", "course_element_id", "question_round", "question_sequence", "device_question_reported_time", "correct_answer_position", "chosen_answer_position",
             "points", "answer_time_millisecs", "result", "app_duration", "app_version", "uid", "questions_version", "answer_index"] },
        { "nudge answer statistics", () => new SendStatsData { isNudge = true, nudges_guid = "g" }, "POST", "/stats",
            ["public_id", "nudges_guid", "course_element_id", "question_round", "question_sequence", "device_question_reported_time", "correct_answer_position", "chosen_answer_position",
             "points", "answer_time_millisecs", "result", "app_duration", "app_version", "uid", "questions_version"] },
        { "minigame statistics", () => new MinigameStatsInfo { statsJSON = "{}" }, "POST", "/minigame_stats", ["public_id", "minigame_stats"] },
        { "topic score", () => new SendLeaderboardData { topicID = 3, score = 40 }, "PUT", "/topic_scores",
            ["public_id", "topic_id", "score", "app_duration", "passed", "ninja", "star_count", "topic_stats"] },
        { "course score", () => new SendLeaderboardData { topicID = 0, score = 40 }, "PUT", "/scores", ["public_id", "score", "app_duration", "passed", "ninja"] },
        { "nudge score", () => new SendLeaderboardData { isNudge = true, topicID = 3 }, "PUT", "/nudges/scores", ["public_id", "score", "stars", "table"] },
        { "markers", () => new ServerDataSender_SendMarkers { markerData = "[]", timeStamp = "t" }, "POST", "/game_markers/" + Id, ["public_id", "device_timestamp", "marker_data"] },
        { "push token", () => new PushTokenInfo { token = "tok" }, "POST", "/player/firebase_registration", ["public_id", "firebase_token"] },
        { "avatar", () => new SendAvatarInfo { AvatarSprite_global_name = "owl", hub_registration_id = HubId }, "POST", "/hub/avatar/" + HubId, ["avatar_name", "use_public_avatar"] },
        { "reset query", () => new SendResetQuery(), "GET", "/device_reset/" + Id + "/" + APIHelpers.UniqueID, [] },
        { "reset confirmation", () => new SendResetConfirmation { notification_id = "n1", resetTypes = ["logout"] }, "PUT", "/device_reset/" + Id + "/" + APIHelpers.UniqueID, ["notification_id", "data"] },
        { "pass/fail query", () => new SendQueryGameComplete(), "GET", "/player_registration_results/" + Id, [] },
        { "certificate", () => new CertificateSend { data = new() { nudges_guid = "c", reward_value = 5, reward_group = "g", reward_type = "gold", awarded_at = "2024-05-01" } },
            "POST", "/common/rewards/certificates/" + Id, ["nudges_guid", "reward_value", "reward_group", "reward_type", "awarded_at"] },
        { "certificates query", () => new Certificates(), "GET", "/common/rewards/certificates/" + Id, [] },
        { "silent sign-in", () => new SendSilentLoginRequest { mnemonic = "compliance_essentials", email = "demo.student@example.com" }, "POST", "/player_registrations",
            ["suppress_pin_confirm", "email", "course_mnemonic", "model", "type", "operating_system", "uid", "processor_count", "processor_frequency", "processor_name",
             "systemMemorySize", "app_version", "device_debug_data"] },
        { "time zone", () => new SendTimeZoneData(), "POST", "/timezone", ["public_id", "timezoneoffset_minutes"] },
        { "student tags query", () => new SendStudentTagsQuery { ID = Id }, "GET", "/student_tags/" + Id, [] },
        { "compound scores query", () => new ServerData_GetGlobalScore { hub_registration_id = HubId, firstResultIndex = 0, howManyResults = 10 }, "GET", "/compound_scores/" + HubId, ["offset", "results"] },
        { "course result", () => new SendPassFailResult { score = 10, passed = true }, "POST", "/player_registration_results", ["public_id", "score", "app_duration", "passed", "ninja"] },
        { "hub progress query", () => new SendGetHubProgress { ID = Id }, "GET", "/progress/" + Id, [] },
        { "video statistics", () => new videoclipPanelStats { topicID = 4, heatMap = "1100", pcWatched = 50 }, "POST", "/video_stats", ["public_id", "video_stats"] },
    };

    /// <summary>
    /// The same date goes out twice, once as month/day/year text with a 12-hour clock and once in
    /// the round-trip form. 1 May therefore reads 5/1/2024 and not 1/5/2024, even on a machine set
    /// to another culture.
    /// </summary>
    [Fact]
    public void The_nudge_sessions_next_date_is_written_in_plain_US_English_whatever_the_machine_and_in_the_round_trip_form()
    {
        fixture.UseDemoStudent();
        // Added straight to the queue, so the date and day count are exactly the ones given here
        // and the public id has to be filled in by hand.
        ServerDataSender.dataSendQueue.Add(new SendNudgeSession { public_id = Id, daysToNext = 2, dateOfNext = new DateTime(2024, 5, 1), progressJSON = "{}" });

        fixture.StepUntil(() => ServerDataSender.dataSendQueue.Count == 0, clockSeconds: 2);

        var request = Assert.Single(fixture.Server.Log.To("/nudges/session"));
        // The round-trip text ends without a Z or an offset because the DateTime was made without
        // a kind.
        Assert.Equal(("5/1/2024 12:00:00 AM", "2024-05-01T00:00:00.0000000"), (request.Field("date_of_next_nudge"), request.Field("date_of_next_nudge_ISO_8601")));
    }

    /// <summary>
    /// Runs one row from queue to server log. For "time zone" that means one POST to /timezone with
    /// the fields public_id, timezoneoffset_minutes and auth_token, in that order, and a signature
    /// that the server found to hold.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_reaches_its_endpoint_with_its_method_and_fields_in_order_and_is_accepted(string kind, Func<DataListObject> make, string method, string path, string[] fields)
    {
        fixture.UseDemoStudent();
        var item = make();
        // The factories leave public_id out, and the paths and fields need it, so it is set here
        // for all kinds alike.
        item.public_id = Id;
        ServerDataSender.dataSendQueue.Add(item);

        fixture.StepUntil(() => ServerDataSender.dataSendQueue.Count == 0, clockSeconds: 2);

        // The log also holds the app's /ping requests. Leaving them out makes Single prove that
        // the item caused exactly one request, with no repeat.
        var request = Assert.Single(fixture.Server.Log.Entries, e => e.Path != "/ping");
        // 201 and 204 count as 200, since endpoints differ in which success status they answer
        // with. Any other status stays as it is, so a failing row shows the real number.
        Assert.Equal((method, path, 200), (request.Method, request.Path, request.Status is 201 or 204 ? 200 : request.Status));
        bool signed = method is "POST" or "PUT";
        // POST and PUT requests carry auth_token as their last field; GET requests have only the
        // row's own fields. The comparison is by sequence, so a moved field fails as well as a
        // missing one.
        Assert.Equal(signed ? [.. fields, "auth_token"] : fields, request.Fields.Select(f => f.Key));
        // SignatureHeld has three states: true when the signature matched, false when it did not,
        // and null for a request without one, which is what a GET must give.
        Assert.Equal(signed ? true : null, request.SignatureHeld);
        // The label only names the row in the test results; this use keeps the parameter from
        // being reported as unused.
        Assert.NotNull(kind);
    }

    /// <summary>
    /// Uses values that would break JSON put together by hand: a heat map holding a quote and a
    /// closing brace, and a null text.
    /// </summary>
    [Fact]
    public void The_debug_data_and_the_video_statistics_are_JSON_whatever_their_values()
    {
        fixture.UseDemoStudent();
        ServerDataSender.dataSendQueue.Add(new SendSilentLoginRequest { public_id = Id, mnemonic = "compliance_essentials", email = "demo.student@example.com" });
        ServerDataSender.dataSendQueue.Add(new videoclipPanelStats { public_id = Id, topicID = 4, heatMap = "\"}", nudges_quid = null! });
        fixture.StepUntil(() => ServerDataSender.dataSendQueue.Count == 0, clockSeconds: 2);

        // The debug data is JSON text carried inside a single form field, so it is parsed a second
        // time here; Parse throws if the text is malformed.
        var debugData = Newtonsoft.Json.Linq.JObject.Parse(fixture.Server.Log.To("/player_registrations")[0].Field("device_debug_data")!);
        Assert.Equal(["graphicsDeviceName", "graphicsDeviceID", "graphicsDeviceVendor", "graphicsDeviceVersion", "graphicsMemorySize", "graphicsShaderLevel", "graphicsDeviceType"],
            debugData.Properties().Select(p => p.Name));
        // Sizes and levels are sent as strings too, not as JSON numbers.
        Assert.All(debugData.Properties(), p => Assert.Equal(Newtonsoft.Json.Linq.JTokenType.String, p.Value.Type));
        // Comparing the whole text fixes the property order, the written-out zero defaults, the
        // escaped quote in the heat map, and the null nudges_quid turning into an empty string.
        Assert.Equal("{\"public_id\":\"" + Id + "\",\"isNudge\":false,\"topicID\":4,\"heatMap\":\"\\\"}\",\"pcWatched\":0,\"lenMs\":0,\"watchMs\":0,\"pauseMs\":0,\"subtitleMs\":0,"
            + "\"scrubPress\":0,\"fastFPress\":0,\"rewPress\":0,\"pausePress\":0,\"skipPress\":0,\"nudges_quid\":\"\"}", fixture.Server.Log.To("/video_stats")[0].Field("video_stats"));
    }

    /// <summary>
    /// Each row gives the status of the first reply, the number of requests expected in all, and
    /// whether the item is given up. Only 422 leads to a second request.
    /// </summary>
    public static TheoryData<string, int, int, bool> PushTokenFailures => new()
    {
        { "missing variables: dropped", 406, 1, true },
        { "not saved: sent again", 422, 2, false },
        { "forbidden: dropped", 403, 1, true },
    };

    [Theory]
    [MemberData(nameof(PushTokenFailures))]
    public void A_refused_push_token_is_dropped_or_sent_again_by_its_status(string situation, int status, int requests, bool dropped)
    {
        using var capture = Log.Capture();
        fixture.UseDemoStudent();
        // The fault applies to one request only, so an item that is sent again meets the normal
        // reply. With 422 the log reads 422, 200 and the queue can empty; with 406 it reads 406
        // alone.
        fixture.Server.Faults.Set("/player/firebase_registration", new Fault { Status = status, Times = 1 });
        ServerDataSender.AddPushTokenInfo("tok", Id);

        fixture.StepUntil(() => ServerDataSender.dataSendQueue.Count == 0, clockSeconds: 3);

        var sent = fixture.Server.Log.To("/player/firebase_registration");
        Assert.Equal(requests, sent.Count);
        Assert.Equal(dropped ? [status] : [status, 200], sent.Select(e => e.Status));
        // The 406 and 422 rows must log an error that starts with the item's kind. The 403 row is
        // left out of this check.
        if (status != 403) Assert.Contains(capture.Entries, e => e.Kind == LogKind.Error && e.Message.StartsWith("PushTokenInfo", StringComparison.Ordinal));
        Assert.NotNull(situation);
    }

    /// <summary>
    /// Sends two reset queries in one run, the first answered with a payload and the second with
    /// 204, to show that the flag follows the latest reply while the callback runs for a payload
    /// only.
    /// </summary>
    [Fact]
    public void A_reset_payload_sets_the_reset_flag_and_calls_back_and_a_204_clears_it_without_calling_back()
    {
        fixture.UseDemoStudent();
        var student = fixture.Server.Data.Students[0];
        lock (fixture.Server.Data) student.Reset = System.Text.Json.Nodes.JsonNode.Parse("""{"notification_id":"n7","reset":{"delete":{"videos":1},"logout":1}}""")!.AsObject();
        int calls = 0;
        // Both queries add to the same counter, so a callback wrongly made on the 204 would turn
        // the final 1 into 2.
        ServerDataSender.AddResetQuery((_, _) => calls++);
        fixture.StepUntil(() => ServerDataSender.dataSendQueue.Count == 0, clockSeconds: 2);

        Assert.True(ResetRequestHandler_Core.needToDoAReset);
        Assert.Equal(("n7", 1, 1), (ResetRequestHandler_Core.resetDataFromServer.notification_id, ResetRequestHandler_Core.resetDataFromServer.reset.logout,
            ResetRequestHandler_Core.resetDataFromServer.reset.delete.videos));
        Assert.Equal(1, calls);

        // With no reset on the student's record the server answers 204, which has no body to read.
        lock (fixture.Server.Data) student.Reset = null;
        ServerDataSender.AddResetQuery((_, _) => calls++);
        fixture.StepUntil(() => ServerDataSender.dataSendQueue.Count == 0, clockSeconds: 2);

        // The log holds both queries by now; the last entry is the second one.
        Assert.Equal(204, fixture.Server.Log.To("/device_reset")[^1].Status);
        Assert.False(ResetRequestHandler_Core.needToDoAReset);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// The columns after the reply are received, new format and completed ninja. What tells the
    /// forms apart is completed_ninja: a null marks the older form, while a reply without the key
    /// still counts as the current form with its modes false. In the first row " TRUE " reads as
    /// true, so case and surrounding blanks do not matter, and "yes" reads as false.
    /// </summary>
    public static TheoryData<string, string, bool, bool, bool> PassFailReplies => new()
    {
        { "current form", """{"course_complete":true,"course_passed":true,"completed_ninja":" TRUE ","passed_ninja":"false","completed_normal":"true","passed_normal":"yes"}""", true, true, true },
        { "current form without the per-mode texts", """{"course_complete":true,"course_passed":false}""", true, true, false },
        { "older form", """{"course_complete":true,"course_passed":true,"completed_ninja":null,"completed_normal":"true"}""", true, false, false },
    };

    [Theory]
    [MemberData(nameof(PassFailReplies))]
    public void The_pass_fail_reply_is_read_in_both_forms(string form, string reply, bool received, bool newFormat, bool completedNinja)
    {
        fixture.UseDemoStudent();
        lock (fixture.Server.Data) fixture.Server.Data.Students[0].PassFail = System.Text.Json.Nodes.JsonNode.Parse(reply)!.AsObject();
        ServerDataSender.AddGamecompleteQuery();
        fixture.StepUntil(() => ServerDataSender.dataSendQueue.Count == 0, clockSeconds: 2);

        // The reply is stored in this static record, so it can be read only after the queue has
        // emptied.
        var result = PassFailHandler.passFail;
        Assert.Equal((received, newFormat, completedNinja), (result.recieved, result.recievedNewFormat, result.completed_ninja));
        // course_complete is true in all three replies and is kept in either form.
        Assert.True(result.fromServer.course_complete);
        // Only "true" and "false" count; anything else reads as false, and the older form leaves every mode unset.
        Assert.Equal(newFormat && completedNinja, result.completed_normal);
        Assert.False(result.passed_normal);
        Assert.NotNull(form);
    }

    /// <summary>
    /// Queues four kinds together and checks where each reply ends up. Their order matters: the
    /// certificate is posted before the certificates are fetched, so the fetched list already
    /// contains it.
    /// </summary>
    [Fact]
    public void Query_replies_reach_their_records_and_the_silent_sign_in_hands_on_the_registration()
    {
        fixture.UseDemoStudent();
        lock (fixture.Server.Data) fixture.Server.Data.Students[0].Tags = ["nudges_weekly", "no_ninja"];
        (string? Mnemonic, string? PublicId) registered = default;
        ServerDataSender.AddCertificate(new CertificateSend.CertificateData { nudges_guid = "course-1", reward_value = 12, reward_group = "g", reward_type = "gold", awarded_at = "2024-05-01" });
        ServerDataSender.GetCertificates();
        ServerDataSender.Add_GetStudentTags();
        ServerDataSender.Add_SilentLoginRequest("compliance_essentials", "demo.student@example.com", "1234", (m, p) => registered = (m, p));

        fixture.StepUntil(() => ServerDataSender.dataSendQueue.Count == 0, clockSeconds: 3);

        var reward = Assert.Single(RewardsHandler.rewards!.rewards);
        Assert.Equal(("course-1", 12, "gold"), (reward.nudges_guid, reward.reward_value, reward.reward_type));
        // The no_ninja tag is not listed among the subscriptions; it only shows in the NoNinja
        // flag.
        Assert.Equal(["nudges_weekly"], StudentTags.data!.nudges_subscriptions!);
        Assert.True(StudentTags.NoNinja);
        Assert.Equal(("compliance_essentials", Id), registered);
        // The third argument of the sign-in request, "1234", must not turn up in any field of any
        // logged request.
        Assert.DoesNotContain(fixture.Server.Log.Entries.SelectMany(e => e.Fields), f => f.Value.Contains("1234", StringComparison.Ordinal));
    }
}
