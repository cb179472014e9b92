using App.Composition;
using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Hub;
using App.Net.Reset;
using App.Quiz.Sequencer;
using Engine.Platform.Processes;
using Engine.Scenes;
using Engine.Ui.Controls;
using Newtonsoft.Json.Linq;
using StandInServer;
using static App.Core.GeneralData;

namespace App.Tests.Hub;

/// <summary>The home screen of the running app against the stand-in: the progress record it sends, the reset queries and where its buttons lead.</summary>
public sealed class HomeScreenFlowTests : IAsyncLifetime
{
    private readonly AppRun run = new();
    private StandIn server = null!;
    private Engine.Platform.Http.HttpService? http;

    public async Task InitializeAsync()
    {
        server = await StandIn.StartAsync(StandInData.Read(Path.Combine(AppContext.BaseDirectory, "demo-data.json")));
        http = AppStart.ConnectServer(run.Host, new AppSettings(), new CommandLine(["app", "--ServerURL", server.BaseAddress]));
    }

    public async Task DisposeAsync()
    {
        run.Dispose();
        http?.Dispose();
        await server.DisposeAsync();
    }

    /// <summary>Runs frames without moving the clock, giving real requests real time, until the condition holds.</summary>
    private void RunUntil(Func<bool> condition, string what)
    {
        var limit = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < limit, "Never: " + what);
            Thread.Sleep(1);
            run.Host.RunFrame();
        }
    }

    private int ResetQueries => server.Log.Entries.Count(e => e.Method == "GET" && e.Path.StartsWith("/device_reset/", StringComparison.Ordinal));

    /// <summary>A course of four topics, one passed with three stars; the second started (round one played), the others not.</summary>
    private static void OneOfFourDone(List<ScoreEntry> entries)
    {
        var topics = Game.data.quiz!.topic!;
        topics.RemoveRange(4, topics.Count - 4);
        entries.RemoveRange(4, entries.Count - 4);
        savedData.lastPlayedScoresList.RemoveRange(4, savedData.lastPlayedScoresList.Count - 4);
        HomeRun.Played(entries, 0, passed: true, stars: 3);
        (entries[1].correctAnswers, entries[1].wrongAnswers) = ([4, -1, -1], [1, 0, 0]);
        SetGameStateModeTo_Continue(0);
        serverRegistrationData.completionDate = new DateTime(2030, 6, 30, 15, 0, 0);
    }

    [Fact]
    public void The_home_screen_posts_the_progress_record_signed_and_the_stand_in_gives_it_back()
    {
        using var home = new HomeRun(state: OneOfFourDone, run: run);
        Assert.Equal(4, ComplianceGame.GetNumberOfTopics());
        RunUntil(() => server.Log.To("/progress").Count > 0, "the progress record was posted");

        var post = Assert.Single(server.Log.To("/progress/demo-public-id-0001"));
        Assert.Equal(("POST", true, 200), (post.Method, post.SignatureHeld, post.Status));
        Assert.Equal(["progress", "auth_token"], post.Fields.Select(f => f.Key));
        var record = JObject.Parse(post.Field("progress")!);
        Assert.Equal(["mnemonic", "appType", "progress", "score", "ranking", "status", "day", "stars"], record.Properties().Select(p => p.Name));
        // The stars are the fewest of any topic: a topic not completed has none.
        Assert.Equal(("compliance_essentials", 0, 25, 1, 0), ((string)record["mnemonic"]!, (int)record["appType"]!, (int)record["progress"]!, (int)record["status"]!, (int)record["stars"]!));
        Assert.Equal(new DateTime(2030, 6, 30).Ticks, (long)record["day"]!);

        // The local copy is the same record, kept for the student.
        Assert.Equal(savedData.hubFeedbackData, HUB_Feedback.Feedback.LoadLocalCopy("demo-public-id-0001"));
        var feedback = new HUB_Feedback.Feedback { publicID = "demo-public-id-0001", courseMnemonic = "compliance_essentials", courseType = APPTYPE.CORE };
        feedback.GetProgress(particles: false);
        RunUntil(() => feedback.data is not null, "the record came back");
        Assert.Equal(savedData.hubFeedbackData, feedback.data);

        // A record that names no course (that of a session just replaced at a course switch) is not sent over it.
        int Posts() => server.Log.To("/progress/demo-public-id-0001").Count(r => r.Method == "POST");
        new HUB_Feedback.Feedback().Send(new HUB_Feedback.Feedback.Data());
        Thread.Sleep(100);
        run.Host.RunFrame();
        Assert.Equal(1, Posts());
    }

    [Fact]
    public void A_reset_query_is_queued_on_show_and_every_ten_seconds_and_a_reset_sends_the_student_through_the_progress_panel()
    {
        using var home = new HomeRun(state: OneOfFourDone, run: run);
        RunUntil(() => ResetQueries == 1, "the reset query of the showing");
        run.Host.StepSeconds(9.5);
        RunUntil(() => true, "");
        Assert.Equal(1, ResetQueries);
        run.Host.StepSeconds(0.6);
        RunUntil(() => ResetQueries == 2, "the reset query after 10 s");
        run.Host.StepSeconds(10.5);
        RunUntil(() => ResetQueries == 3, "the reset query 10 s after that");

        // The server asks this device for a reset: the next query brings it, and the student goes through the course start again.
        var progressPanel = home.Home.getProgressPanel!;
        var opened = progressPanel.AddComponent<Openings>();
        lock (server.Data) server.Data.Students[0].Reset = System.Text.Json.Nodes.JsonNode.Parse("""{"notification_id":"n1","reset":{"delete":{},"logout":0}}""")!.AsObject();
        run.Host.StepSeconds(10.5);
        // Waits for the opening's first frame too, where it notes whether the home screen is still up.
        RunUntil(() => opened.measured, "the course start opened");
        Assert.Equal((1, false), (opened.count, opened.homeShown));
        Assert.False(ResetRequestHandler_Core.needToDoAReset);
    }

    [Fact]
    public void Return_on_the_focused_Continue_starts_the_current_topic()
    {
        using (var home = new HomeRun(state: OneOfFourDone, run: run))
        {
            var continueButton = run.Find(HomeRun.ContinuePath).GetComponent<Button>()!;
            Assert.True(run.Host.StepUntil(() => continueButton.IsPressable, 120), "Continue never took presses.");
            Assert.Same(continueButton.Object, run.Events.FirstSelected); // the keyboard starts on it
            run.Press(Engine.Input.Key.Return); // one Return, though the mouse was used last
            Assert.True(run.Host.StepUntil(() => run.Find("Canvas/Screens/QuizPanel").ActiveSelf && !home.Home.Object.ActiveSelf, 120), "The topic did not start.");
            Assert.Equal(Game.data.quiz!.topic![1].topicID, ComplianceGame.GetCurrentTopicID());
        }
    }

    /// <summary>Counts the times its object is switched on, and notes whether the home screen was still up the frame after the first.</summary>
    private sealed class Openings : Component
    {
        public int count;
        public bool homeShown = true, measured;

        protected override void OnEnable() => count++;

        protected override void OnFirstFrame()
        {
            homeShown = Object.Scene!.FindRoot("Canvas")!.Find("Screens/ContinueWelcome")!.ActiveSelf;
            measured = true;
        }
    }
}
