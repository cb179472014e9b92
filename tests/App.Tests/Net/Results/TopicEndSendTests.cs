/*
 * Follows scores from the end of play into the local leaderboards and on to the server, for a core
 * course, a nudge course and a flow course. Each test picks the course type, prepares saved
 * scores, calls the matching end-of-play method and checks the player's own row, found by hash
 * key. SendAll then empties the queue so that the logged PUT requests can be compared with what
 * was placed locally. Course choice, saved data, leaderboards and queue are all static, so the
 * course has to be chosen before scores are set.
 */
using System.Globalization;
using App.Core;
using App.Core.Apps;
using App.Net.Queue;
using App.Quiz.Sequencer;
using App.Results;
using App.Tests.Core;
using App.Tests.Quiz;

namespace App.Tests.Net.Results;

/// <summary>What a topic's end and a nudge day's end place in the local tables and send to the stand-in.</summary>
public sealed class TopicEndSendTests : IAsyncLifetime
{
    private readonly ServerFixture fixture = new(root => root.AddComponent<silentSave>());

    public async Task InitializeAsync()
    {
        await fixture.InitializeAsync();
        fixture.UseDemoStudent();
    }

    public Task DisposeAsync() => fixture.DisposeAsync();

    private static string? MyKey => GeneralData.hashKeyString?.hashKey;

    /// <summary>
    /// Local rows can be checked before this, but the server log is complete only after it.
    /// </summary>
    private void SendAll() => fixture.StepUntil(() => ServerDataSender.dataSendQueue.Count == 0, clockSeconds: 3);

    [Theory]
    [InlineData(12u, "/topic_scores", "12", true)]
    [InlineData(0u, "/scores", null, false)]
    public void A_topic_end_keeps_the_play_as_best_places_only_the_course_table_and_sends_the_score_to_its_endpoint(uint topicID, string path, string? sentTopic, bool withStats)
    {
        AppState.UseCourse(APPTYPE.CORE, "compliance_essentials");
        var topic = QuizFixture.UseQuiz(QuizFixture.Topic(topicID, 5, 5)).topic![0];
        // The last two values are the score and the time: 400 is sent unchanged as the score, and
        // 40 is sent as app_duration 40000, a thousand times as much.
        GeneralData.ScoreEntry_SetStats(topic, 0, 4, 1, 0, 0, 400, 40);
        ComplianceGame.SetTopicByID(topicID);

        GeneralData.UpdateLeaderboardsAndScore(0);

        Assert.Equal(400, GeneralData.savedData.ScoreEntry_Score(topicID));
        var courseRow = Leaderboards.GetLeaderboardFromTopicID(0)?.scores.SingleOrDefault(r => r.hashKey == MyKey);
        // Only id 0 gives the player a row in the course table. For topic 12 no row is expected
        // there, and the next check shows that it gets no table of its own either.
        Assert.Equal(topicID == 0 ? 400 : null, courseRow?.score);
        Assert.Null(Leaderboards.GetLeaderboardFromTopicID(12));
        SendAll();
        // Filtered by method, so a request of another kind to the same path would not be counted.
        var put = Assert.Single(fixture.Server.Log.To(path), e => e.Method == "PUT");
        Assert.Equal(("400", "40000", sentTopic, withStats), (put.Field("score"), put.Field("app_duration"), put.Field("topic_id"), put.Fields.Any(f => f.Key == "topic_stats")));
    }

    [Fact]
    public void A_nudge_day_end_sends_each_table_twice_and_leaves_the_own_rows_without_stars_or_time()
    {
        AppState.UseCourse(APPTYPE.NUDGE, "compliance_essentials");
        for (uint table = 0; table < 5; table++)
        {
            GeneralData.savedData.scoresList.Add(new GeneralData.ScoreEntry(table));
            // The last play has 2 stars, so the 0 stars expected in the rows below shows that they
            // are not carried over.
            GeneralData.savedData.lastPlayedScoresList.Add(new GeneralData.ScoreEntry(table) { numStars = 2 });
        }

        GeneralData.NudgeSendHighScores();

        for (uint table = 0; table < 5; table++)
        {
            var row = Assert.Single(Leaderboards.GetLeaderboardFromTopicID(table)!.scores, r => r.hashKey == MyKey);
            Assert.Equal((0, 0f), (row.stars, row.timeInSeconds));
        }
        SendAll();
        var tables = fixture.Server.Log.To("/nudges/scores").Where(e => e.Method == "PUT").Select(e => e.Field("table"));
        // The two sends of a table follow each other directly, before the next table begins;
        // sending 0 to 4 and then 0 to 4 again would fail.
        Assert.Equal(["0", "0", "1", "1", "2", "2", "3", "3", "4", "4"], tables);
    }

    [Fact]
    public void A_flow_app_sends_the_points_total_to_table_zero_and_its_share_of_the_maximum_to_table_one()
    {
        AppState.UseCourse(APPTYPE.FLOW, "compliance_essentials");
        var topic = QuizFixture.UseQuiz(QuizFixture.Topic(12, 5, 5)).topic![0];
        GeneralData.ScoreEntry_SetStats(topic, 0, 4, 1, 0, 0, 400, 40);
        // A second play entry, 1, beside entry 0 on the same topic, so the topic holds scores of
        // both 400 and 500.
        GeneralData.ScoreEntry_SetStats(topic, 1, 5, 0, 0, 0, 500, 30);
        ComplianceGame.SetTopicByID(12);
        GeneralData.UpdateLeaderboardsAndScore(0);
        int total = GeneralData.savedData.ScoreEntry_ScoreTotal(0), maximum = GeneralData.savedData.ScoreEntry_ScoreMaximum(0);
        // Guards the division below and makes sure that the test compares a real share, not zero
        // with zero.
        Assert.True(total > 0 && maximum > 0, $"A total of {total} of {maximum} shows no share.");
        // The share is in ten-thousandths, rounded down: 1 of 3 gives 3333. The product is taken
        // as long because an int would overflow once the total passed 214748.
        int performance = (int)((long)total * 10000 / maximum);

        GeneralData.FlowSendHighScores();

        Assert.Equal(total, Leaderboards.GetLeaderboardFromTopicID(0)!.scores.Single(r => r.hashKey == MyKey).score);
        Assert.Equal(performance, Leaderboards.GetLeaderboardFromTopicID(1)!.scores.Single(r => r.hashKey == MyKey).score);
        SendAll();
        Assert.Equal(total.ToString(CultureInfo.InvariantCulture), Assert.Single(fixture.Server.Log.To("/scores"), e => e.Method == "PUT").Field("score"));
        // Here topic_id 1 is the table number of the share, so the filter leaves out any upload
        // for the topic played, 12.
        var share = Assert.Single(fixture.Server.Log.To("/topic_scores"), e => e.Method == "PUT" && e.Field("topic_id") == "1");
        Assert.Equal(performance.ToString(CultureInfo.InvariantCulture), share.Field("score"));
    }
}
