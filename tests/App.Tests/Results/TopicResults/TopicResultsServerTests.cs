using App.Net.Queue;
using App.Tests.Downloads;
using App.Tests.Quiz.Play;
using Newtonsoft.Json.Linq;
using StandInServer;

namespace App.Tests.Results.TopicResults;

/// <summary>What the results screen sends when a student signed in to the stand-in finishes a topic.</summary>
public class TopicResultsServerTests
{
    private static int Percent(LoggedRequest post) => JObject.Parse(post.Field("progress")!).Value<int>("progress");

    [Fact]
    public async Task Finishing_a_topic_posts_the_course_progress_and_puts_the_session()
    {
        await using var run = await ContentRun.StartAsync();
        var app = run.App;
        run.StepUntil(() => app.Find("Canvas/Screens/ContinueWelcome").ActiveInHierarchy, 60);
        var student = new KeyboardStudent(app);
        int sessionsBefore = run.Server.Log.To("/session").Count(e => e.Method == "PUT");
        Assert.True(student.PlayUntil(() => app.Find(TopicResultsFlowTests.Screen).ActiveInHierarchy), "The topic never ended: " + student.Where());
        List<LoggedRequest> Done() => [.. run.Server.Log.To("/progress").Where(e => e.Method == "POST" && Percent(e) > 0)];
        run.StepUntil(() => ServerDataSender.dataSendQueue.Count == 0 && Done().Count > 0, 30);

        // The home screen sent the course at 0 %; the results screen sends it with the topic done.
        var progress = Assert.Single(Done());
        Assert.Equal((200, true), (progress.Status, progress.SignatureHeld));
        var sessions = run.Server.Log.To("/session").Where(e => e.Method == "PUT").Skip(sessionsBefore).ToList();
        Assert.NotEmpty(sessions);
        Assert.All(sessions, s => Assert.Equal(200, s.Status));
    }
}
