/*
 * Checks how the builder methods of ServerDataSender arrange the static queue: which kinds are
 * held to one pending item, which are appended every time, which go to the head, and which replace
 * an older item. It also covers the yes/no and counting methods that read the queue's retry
 * counters. A test calls builders and then compares the complete list of item types, so it depends
 * on order and on starting with an empty queue. Nothing is sent, since the host has no HTTP
 * client.
 */
using App.Core;
using App.Net;
using App.Net.Addresses;
using App.Net.Queue;
using App.Net.Queue.Items;
using App.Tests.Core;
using Engine.Diagnostics;

namespace App.Tests.Net;

/// <summary>Where each builder puts its item, and what the screens' questions answer; no server involved.</summary>
public sealed class QueuePlacementTests : IDisposable
{
    private readonly AppFixture app = new();

    /// <summary>
    /// The field initializer above runs before this body, so the app is already set up when the
    /// public id is stored. Add_GetStudentTags, for one, queues nothing without an id.
    /// </summary>
    public QueuePlacementTests() => GeneralData.Public_id = "ab12";

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Read from the queue anew at each use, so it shows the order at that moment.
    /// </summary>
    private static List<Type> Kinds => ServerDataSender.dataSendQueue.Select(i => i.GetType()).ToList();

    /// <summary>
    /// The rows hold actions and not items, so the builders run inside the test, after the fixture
    /// has set up the app.
    /// </summary>
    public static TheoryData<string, Action, Type> OnePending => new()
    {
        { "reset query", () => ServerDataSender.AddResetQuery(), typeof(SendResetQuery) },
        { "pass/fail query", ServerDataSender.AddGamecompleteQuery, typeof(SendQueryGameComplete) },
        { "time zone", ServerDataSender.AddTimeZoneInfo, typeof(SendTimeZoneData) },
        { "global scores", () => ServerDataSender.GetGlobalScores(null, 0, 10), typeof(ServerData_GetGlobalScore) },
        { "student tags", ServerDataSender.Add_GetStudentTags, typeof(SendStudentTagsQuery) },
    };

    /// <summary>
    /// The player session between the two calls shows that the check looks through the whole queue
    /// and not just at its last item. The pending item also keeps its place in front.
    /// </summary>
    [Theory]
    [MemberData(nameof(OnePending))]
    public void A_one_pending_kind_is_not_queued_twice(string kind, Action add, Type type)
    {
        add();
        ServerDataSender.AddPlayerSession();
        add();
        Assert.Equal([type, typeof(PlayerSession)], Kinds);
        Assert.NotNull(kind);
    }

    [Fact]
    public void Kinds_without_a_pending_rule_are_appended_every_time()
    {
        ServerDataSender.GetCertificates();
        ServerDataSender.GetCertificates();
        ServerDataSender.AddMinigameStats("{}");
        ServerDataSender.Add_MarkerData();
        ServerDataSender.AddReset_Confirm("n1", ["scores"]);
        ServerDataSender.Add_Leaderboard(0, 10, 1.5f);
        Assert.Equal([typeof(Certificates), typeof(Certificates), typeof(MinigameStatsInfo), typeof(ServerDataSender_SendMarkers), typeof(SendResetConfirmation), typeof(SendLeaderboardData)], Kinds);
        Assert.True(ServerDataSender.AnyPending_Reset_Confirms());
        // The builder takes the duration in seconds and the item carries milliseconds: 1.5 becomes
        // 1500.
        Assert.Equal(1500, ((SendLeaderboardData)ServerDataSender.dataSendQueue[^1]).app_duration);
    }

    [Fact]
    public void A_nudge_session_goes_to_the_head_and_may_go_at_once()
    {
        ServerDataSender.AddPlayerSession();
        // Any value other than zero would do; it makes the reset to 0 visible.
        ServerDataSender.nextSend = 99;
        ServerDataSender.AddNudgeSession(0, new DateTime(2026, 1, 8), "{}");
        Assert.Equal([typeof(SendNudgeSession), typeof(PlayerSession)], Kinds);
        Assert.Equal(0, ServerDataSender.nextSend);
        // With 0 days to the next nudge there is nothing to notify about, so notify is false.
        Assert.False(((SendNudgeSession)ServerDataSender.dataSendQueue[0]).notify);
    }

    // The scheduler's today and next play date; the days the nudge session carries.
    [Theory]
    [InlineData("2026-01-01", "2026-01-08", 7)]
    [InlineData("2026-01-08", "2026-01-08", 0)]
    [InlineData("2026-01-09", "2026-01-08", 0)]
    public void In_a_nudge_app_the_player_session_puts_the_nudge_session_at_the_head_with_the_days_to_the_next_nudge(string today, string next, int days)
    {
        // In a nudge app AddPlayerSession queues two items, the player session at the tail and a
        // nudge session at the head. The day count is the next play date minus today and never
        // goes below zero: from 1 to 8 January it is 7, on the day itself 0, and from 9 January
        // back to the 8th also 0 instead of -1.
        AppState.UseCourse(App.Core.Apps.APPTYPE.NUDGE);
        GeneralData.savedData.nudge = new App.Nudges.NudgeData.SaveData();
        // The scheduler's own clock is set, so the result does not depend on the day the test
        // runs.
        App.Nudges.NudgeData.VirtualDateTime = DateTime.Parse(today, System.Globalization.CultureInfo.InvariantCulture);
        App.Nudges.NudgeData.NextPlayDateTime = DateTime.Parse(next, System.Globalization.CultureInfo.InvariantCulture);
        // An item already waiting shows that the nudge session passes it while the player session
        // lines up behind it.
        ServerDataSender.AddStatsData("", 1, 0, 0, default, 0, 0, 0, 0, default, null);
        ServerDataSender.nextSend = 99;

        ServerDataSender.AddPlayerSession();

        Assert.Equal([typeof(SendNudgeSession), typeof(SendStatsData), typeof(PlayerSession)], Kinds);
        var nudge = (SendNudgeSession)ServerDataSender.dataSendQueue[0];
        // notify follows the day count, true for 7 and false for 0. The send delay of 99 is
        // cleared so the nudge can go out at once.
        Assert.Equal((days, DateTime.Parse(next, System.Globalization.CultureInfo.InvariantCulture), days != 0, 0f), (nudge.daysToNext, nudge.dateOfNext, nudge.notify, ServerDataSender.nextSend));
    }

    /// <summary>
    /// At most one avatar is pending. The same name leaves the queue untouched, so the item keeps
    /// its place, while a new name removes the old item and appends the new one.
    /// </summary>
    [Fact]
    public void An_avatar_of_the_same_name_is_not_queued_again_and_one_of_another_name_replaces_the_pending_one()
    {
        ServerDataSender.AddAvatarData();
        // No avatar name has been set by the test yet, and nothing is queued for it.
        Assert.Empty(ServerDataSender.dataSendQueue);
        GeneralData.AvatarSpriteName = "fox";
        ServerDataSender.AddAvatarData();
        ServerDataSender.AddPlayerSession();
        ServerDataSender.AddAvatarData();
        Assert.Equal([typeof(SendAvatarInfo), typeof(PlayerSession)], Kinds);
        GeneralData.AvatarSpriteName = "owl";
        ServerDataSender.AddAvatarData();
        // The order has turned round because the replacement joins at the tail and does not take
        // over the old place.
        Assert.Equal([typeof(PlayerSession), typeof(SendAvatarInfo)], Kinds);
        Assert.Equal("owl", ((SendAvatarInfo)ServerDataSender.dataSendQueue[1]).AvatarSprite_global_name);
    }

    /// <summary>
    /// Unlike the kinds that skip a second call, a course result drops the pending one and joins at
    /// the tail, so the newest score is the one that is sent.
    /// </summary>
    [Fact]
    public void A_course_result_replaces_every_pending_one_and_a_push_token_needs_a_token()
    {
        ServerDataSender.Add_PassFailResult();
        ServerDataSender.AddPlayerSession();
        ServerDataSender.Add_PassFailResult();
        ServerDataSender.AddPushTokenInfo("", "ab12");
        ServerDataSender.AddPushTokenInfo("token", "other-id");
        Assert.Equal([typeof(PlayerSession), typeof(SendPassFailResult), typeof(PushTokenInfo)], Kinds);
        // The push token keeps the id passed in, not the signed-in "ab12".
        Assert.Equal("other-id", ServerDataSender.dataSendQueue[^1].public_id);
    }

    /// <summary>
    /// The second call adds no item, yet it still replaces the record, so a result from an earlier
    /// query cannot pass for the answer to this one.
    /// </summary>
    [Fact]
    public void The_pass_fail_query_always_starts_a_fresh_record()
    {
        ServerDataSender.AddGamecompleteQuery();
        PassFailHandler.passFail.recieved = true;
        ServerDataSender.AddGamecompleteQuery();
        Assert.False(PassFailHandler.passFail.recieved);
        Assert.Single(ServerDataSender.dataSendQueue);
    }

    /// <summary>
    /// Null and empty each have a log message of their own, and neither queues an item.
    /// </summary>
    [Theory]
    [InlineData(null, "Add_GetStudentTags called but public ID is null")]
    [InlineData("", "Add_GetStudentTags called but public ID is empty")]
    public void Student_tags_need_a_public_id(string? id, string message)
    {
        GeneralData.Public_id = id;
        using var capture = Log.Capture();
        ServerDataSender.Add_GetStudentTags();
        Assert.Empty(ServerDataSender.dataSendQueue);
        Assert.Contains(capture.Entries, e => e.Message == message);
    }

    [Fact]
    public void The_questions_the_screens_ask()
    {
        // An empty queue has nothing left to wait for, so both questions answer true.
        Assert.True(ServerDataSender.HaveWeRetriedEnough());
        Assert.True(ServerDataSender.HaveWeTriedToSendOnce());
        Assert.False(ServerDataSender.AnyItemsToSend());
        Assert.False(ServerDataSender.AnyItemsFailedToSend());

        ServerDataSender.AddPlayerSession();
        ServerDataSender.AddMinigameStats("{}");
        ServerDataSender.dataSendQueue[0].RetryAttempts = 4;
        ServerDataSender.dataSendQueue[0].LastError = 500;
        Assert.True(ServerDataSender.AnyItemsToSend());
        // One item has 4 attempts and the other none, and a single untried item is enough for a
        // false here.
        Assert.False(ServerDataSender.HaveWeTriedToSendOnce());
        Assert.True(ServerDataSender.IsAnyRetryCounterNotZero());
        ServerDataSender.dataSendQueue[1].RetryAttempts = 4;
        // Both items now stand at 4 attempts, which also makes the total 8.
        Assert.True(ServerDataSender.AnyItemsFailedToSend());
        Assert.Equal(8, ServerDataSender.TotalRetryAttempts());

        ServerDataSender.ClearListRetryCounters();
        Assert.Equal(0, ServerDataSender.TotalRetryAttempts());
        // Clearing resets only the attempts; the last error stays on the item.
        Assert.Equal(500, ServerDataSender.dataSendQueue[0].LastError);

        ServerDataSender.AddMinigameStats("{}");
        ServerDataSender.MoveNotSameAsTopItemToTop();
        // Brings up the first item whose kind differs from the head's. From session, minigame,
        // minigame the first minigame moves to the front, so a stuck head does not hold up other
        // kinds.
        Assert.Equal([typeof(MinigameStatsInfo), typeof(PlayerSession), typeof(MinigameStatsInfo)], Kinds);
    }

    /// <summary>
    /// SendData returns false in both cases and the item stays queued, so being offline costs no
    /// data.
    /// </summary>
    [Fact]
    public void Nothing_is_sent_offline_or_from_a_host_without_an_HTTP_client()
    {
        ServerDataSender.AddPlayerSession();
        APIHelpers.devVersion_NoInternet = true;
        Assert.False(ServerDataSender.SendData());
        Assert.Single(ServerDataSender.dataSendQueue);
        APIHelpers.devVersion_NoInternet = false;
        // This host has no HTTP client: the item waits as if the machine had no network.
        Assert.False(ServerDataSender.SendData());
        Assert.Single(ServerDataSender.dataSendQueue);
    }
}
