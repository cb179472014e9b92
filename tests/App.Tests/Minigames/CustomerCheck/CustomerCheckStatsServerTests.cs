/*
 * Sends one decision through the real answer and queue code to a local test server, then reads the
 * server's log to check the request and the record inside it. The test builds the statistics by
 * hand and passes them with the answer, so no minigame screen is needed.
 */
using App.Core.Content.MinigameData;
using App.Minigames.CustomerCheck;
using App.Net.Queue;
using App.Quiz.Answering;
using App.Tests.Net;
using Newtonsoft.Json.Linq;

namespace App.Tests.Minigames.CustomerCheck;

/// <summary>A customer-check decision's statistics reach the stand-in over real HTTP as one signed POST to "/minigame_stats".</summary>
public sealed class CustomerCheckStatsServerTests : IAsyncLifetime
{
    private readonly ServerFixture fixture = new(root => root.AddComponent<silentSave>());

    public Task InitializeAsync() => fixture.InitializeAsync();

    public Task DisposeAsync() => fixture.DisposeAsync();

    [Fact]
    public void A_decision_posts_one_signed_record_with_the_fields_in_order_and_the_questions_whole_points()
    {
        fixture.UseDemoStudent();
        var customer = new MinigameQuestion_AML { QuestionId = "aml-001", Tabs = [new TabInfo { Select = true }, new TabInfo { Select = false }] };
        // The good tab is accepted and the red flag rejected, so both are judged rightly and earn
        // 50 each.
        var stats = MinigameServerStats.For(customer) with { nTabs = 2, accept = [true, false], reject = [false, true], tabPoints = [50, 50], answerButtonPressed = 2, timeToAnswer = 12 };

        // OwnPoints is the sum of the two tabs' points. The Statistics function is handed the
        // question's points and puts them into the record, as they are not known when the record
        // is first built.
        var outcome = AnswerDesk.Take(new MinigameAnswer(GameKind.CustomerCheck, true, 0) { TimeUsed = 0.1f, OwnPoints = 100, Statistics = points => stats with { questionScore = points } });
        // An empty queue marks the end of the sending, so the log is read only after this.
        fixture.StepUntil(() => ServerDataSender.dataSendQueue.Count == 0, clockSeconds: 2);

        var request = Assert.Single(fixture.Server.Log.To("/minigame_stats"));
        Assert.Equal(("POST", true, 200), (request.Method, request.SignatureHeld, request.Status));
        Assert.Equal(["public_id", "minigame_stats", "auth_token"], request.Fields.Select(f => f.Key));
        Assert.Equal(ServerFixture.DemoPublicId, request.Field("public_id"));
        var record = JObject.Parse(request.Field("minigame_stats")!);
        Assert.Equal(["id", "app_version", "uid", "questions_version", "nTabs", "accept", "reject", "tabPoints", "answerButtonPressed", "answerButtonPoints", "timeToAnswer", "timePoints", "questionScore"],
            record.Properties().Select(p => p.Name));
        Assert.Equal(("aml-001", 2, 12, outcome.ReportedPoints), ((string)record["id"]!, (int)record["answerButtonPressed"]!, (int)record["timeToAnswer"]!, (int)record["questionScore"]!));
        // The whole is the tabs' 100 plus the decision's points and time bonus; the record's
        // "questionScore" was checked against the same whole above.
        Assert.Equal(100 + outcome.Points + outcome.TimeBonus, outcome.ReportedPoints);
    }
}
