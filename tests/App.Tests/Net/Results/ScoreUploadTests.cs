/*
 * Checks the upload of scores kept in a stored table, where each entry carries a sent flag and a
 * retried flag. StoreAndLoad puts entries through preferences into the static table, and SendRound
 * then wipes the retried flags, sends what is unsent and steps until each entry has had its
 * attempt. The sent flag decides whether an entry goes out again in a later round; the retried
 * flag only tells that this round is over for it.
 */
using App.Core;
using App.Core.Storage;
using App.Net.Reachability;
using StandInServer;

namespace App.Tests.Net.Results;

/// <summary>The stored score uploads against the stand-in: what each entry sends, and which outcomes leave it for the next course start.</summary>
public sealed class ScoreUploadTests : IAsyncLifetime
{
    private readonly ServerFixture fixture = new();

    public Task InitializeAsync() => fixture.InitializeAsync();

    public Task DisposeAsync() => fixture.DisposeAsync();

    /// <summary>Stores the table as an earlier run left it and reads it back as the course start does.</summary>
    private void StoreAndLoad(params GeneralData.SendData[] entries)
    {
        // Entries are keyed by topic id, so passing two with the same id throws here.
        playerPrefsLoadSave.Save(GeneralData.key_SentScores, entries.ToDictionary(e => e.uTopicID));
        // Emptying the table in memory first ensures that what the tests see came from storage.
        GeneralData.sentScores = [];
        GeneralData.UpdateHandler_Load();
    }

    /// <summary>A course start's round: flags wiped, every unsent entry sent, replies let in.</summary>
    private void SendRound()
    {
        // The wipe comes first because the wait below looks at these flags: left over from an
        // earlier round, they could end it before the new replies are in.
        GeneralData.UpdateHandler_WipeRetriedFlag();
        GeneralData.UpdateHandler_SendUnsentData();
        fixture.StepUntil(GeneralData.UpdateHandler_HaveAllRetried, clockSeconds: 2);
    }

    [Fact]
    public void A_topic_entry_and_the_course_entry_go_to_their_endpoints_with_their_fields_in_order_and_are_marked_sent()
    {
        fixture.UseDemoStudent();
        // The id picks the endpoint: 4 goes to /topic_scores with its stars and stats, while 0 is
        // the course entry and goes to /scores without topic_id, star_count or topic_stats.
        StoreAndLoad(new GeneralData.SendData(4, 80, 95, true, false, 3, "{\"q\":1}"), new GeneralData.SendData(0, 300, 600, true, true, 0, null));
        Assert.True(GeneralData.UpdateHandler_IsThereUnsentData());

        SendRound();

        var topic = Assert.Single(fixture.Server.Log.To("/topic_scores"));
        Assert.Equal(["public_id", "topic_id", "score", "app_duration", "passed", "ninja", "star_count", "topic_stats", "auth_token"], topic.Fields.Select(f => f.Key));
        Assert.Equal(("PUT", true, "4", "80", "3", "{\"q\":1}"), (topic.Method, topic.SignatureHeld, topic.Field("topic_id"), topic.Field("score"), topic.Field("star_count"), topic.Field("topic_stats")));
        var course = Assert.Single(fixture.Server.Log.To("/scores"));
        Assert.Equal(["public_id", "score", "app_duration", "passed", "ninja", "auth_token"], course.Fields.Select(f => f.Key));
        Assert.Equal(("300", "600", "True", "True"), (course.Field("score"), course.Field("app_duration"), course.Field("passed"), course.Field("ninja")));
        Assert.False(GeneralData.UpdateHandler_IsThereUnsentData());

        // Stores the table after sending and reads it back, to show that the sent flag is kept.
        // The extra round must add no request, so the count stays at one topic and one course
        // upload.
        playerPrefsLoadSave.Save(GeneralData.key_SentScores, GeneralData.sentScores);
        GeneralData.UpdateHandler_Load();
        SendRound();
        Assert.Equal(2, fixture.Server.Log.Entries.Count(e => e.Path is "/scores" or "/topic_scores"));
    }

    /// <summary>
    /// Each row gives a label, the fault to set, whether the entry ends up sent, and the error code
    /// recorded. A dropped connection has no HTTP status, so its code is -1.
    /// </summary>
    public static TheoryData<string, Fault?, bool, int> Outcomes => new()
    {
        { "accepted", null, true, 200 },
        { "server error", new Fault { Status = 500 }, false, 500 },
        { "refused", new Fault { Status = 403 }, false, 403 },
        { "connection dropped", new Fault { Drop = true }, false, -1 },
    };

    /// <summary>Only an accepted entry counts as sent; any other outcome ends its attempt, records the error and leaves it for the next round, where it is sent again.</summary>
    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Only_an_accepted_entry_is_marked_sent_and_any_other_is_sent_again_at_the_next_start(string outcome, Fault? fault, bool sent, int code)
    {
        fixture.UseDemoStudent();
        // Times = 1 spoils only the first attempt, so the second round meets a working server. The
        // with expression sets it on a copy and leaves the row's own Fault unchanged.
        if (fault is not null) fixture.Server.Faults.Set("/topic_scores", fault with { Times = 1 });
        StoreAndLoad(new GeneralData.SendData(4, 80, 95, true, false, 3, "{}"));

        SendRound();

        // The retried flag is true in all four cases, failures included; otherwise SendRound would
        // never finish waiting.
        Assert.Equal((sent, true), (GeneralData.sentScores[4].bSent, GeneralData.sentScores[4].bRetried));
        Assert.Equal(code, GeneralData.lastErrorCode);
        Assert.Equal(code is not 200, GeneralData.UpdateHandler_IsError());
        SendRound();
        // An accepted entry is skipped in the second round, leaving 1 request; a failed one goes
        // out again, making 2. A dropped request is logged as well and counts towards the 2.
        Assert.Equal(sent ? 1 : 2, fixture.Server.Log.To("/topic_scores").Count);
        Assert.True(GeneralData.sentScores[4].bSent);
        // The label only tells the cases apart in the test output; this assert gives the parameter
        // a use.
        Assert.NotNull(outcome);
    }

    [Fact]
    public void Without_a_reachable_server_an_entry_ends_its_attempt_unsent_and_an_empty_table_never_holds_the_start()
    {
        fixture.UseDemoStudent();
        // With no entries there is nothing to wait for, so the check is true before any round has
        // run.
        Assert.True(GeneralData.UpdateHandler_HaveAllRetried());
        Assert.False(GeneralData.UpdateHandler_IsThereUnsentData());
        StoreAndLoad(new GeneralData.SendData(4, 80, 95, true, false, 3, "{}"));
        PingAPI.alwaysFail = true;

        // No stepping follows: with the ping failing, the attempt is already over when this call
        // returns, and no request has reached the server.
        GeneralData.UpdateHandler_SendUnsentData();

        Assert.True(GeneralData.UpdateHandler_HaveAllRetried());
        Assert.True(GeneralData.UpdateHandler_IsThereUnsentData());
        Assert.Empty(fixture.Server.Log.To("/topic_scores"));
    }
}
