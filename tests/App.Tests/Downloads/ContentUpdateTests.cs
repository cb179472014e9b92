using App.Core;
using App.Core.Content;
using App.Core.Translation;
using App.Downloads.Content;
using App.Quiz.Order;
using App.Tests.Net;
using Engine.Diagnostics;
using Engine.Platform.Storage;
using StandInServer;

namespace App.Tests.Downloads;

/// <summary>The content version check and download through the whole app against the stand-in.</summary>
public sealed class ContentUpdateTests
{
    private const string Content = "/questions/" + ServerFixture.DemoPublicId;

    [Fact]
    public async Task A_fresh_device_downloads_stores_and_orders_the_course_fetches_its_branding_and_opens_the_first_question()
    {
        await using var run = await ContentRun.StartAsync();
        run.StepUntil(() => !run.App.Find("Canvas/ContentDownload").ActiveSelf);

        var log = run.Server.Log;
        // The progress fetch asks for the version, then the content panel it hands over to asks again.
        Assert.Equal([200, 200], log.To("/questions/version").Select(e => e.Status));
        var fetch = Assert.Single(log.Entries, e => e.Path == Content);
        Assert.Equal("?version=-1&public_id=" + ServerFixture.DemoPublicId, fetch.Query);
        // The large logo twice: for the splash and for the end-of-course screen.
        Assert.Equal(["/media/demo/logo-large.png", "/media/demo/logo-large.png", "/media/demo/logo-small.png"], log.To("/media").Select(e => e.Path).Order());

        var stored = ContentRun.StoredContent();
        Assert.NotNull(stored);
        Assert.Equal(1, stored.version);
        Assert.Equal(Game.data.quiz!.topic!.Count, stored.quiz!.topic!.Count);
        Assert.Equal(Game.data.quiz.topic.Count, GeneralData.savedData.shuffledQuestionsData!.topics!.Length);
        Assert.StartsWith(run.Server.BaseAddress, Game.data.branding!.customer!.logo!.large);
        Assert.NotNull(Game.data.branding.customer.logo.small);
        // The course opened on the current topic, and the order was stored with the saved state.
        Assert.NotNull(App.Core.Storage.playerPrefsLoadSave.Load<ShuffledQuestions>(GeneralData.key_ShuffledQuestions));
        Assert.False(App.Downloads.Manager.DownloadManager.Of(AppHost.Current)!.Object.ActiveSelf);
        Assert.False(run.App.Find("Canvas/ContentDownload").ActiveSelf);
    }

    [Fact]
    public async Task A_204_leaves_the_panel_without_storing_anything()
    {
        // Content of the served version is stored, but the course has no question order: the panel asks, and the server has no change.
        var preferences = new MemoryPreferences();
        int port;
        await using (var first = await ContentRun.StartAsync(preferences: preferences))
        {
            first.StepUntil(() => !first.CourseStarting);
            port = first.Port;
        }
        GeneralData.Public_id = ServerFixture.DemoPublicId;
        App.Core.Storage.playerPrefsLoadSave.DeleteKey(GeneralData.key_ShuffledQuestions);
        App.Core.Storage.playerPrefsLoadSave.DeleteKey(GeneralData.key_SavedData);
        var storedBefore = preferences.GetString(StoredKey, "");
        Assert.NotEmpty(storedBefore);

        using var capture = Log.Capture();
        await using var run = await ContentRun.StartAsync(preferences: preferences, port: port);
        // The course start draws a new order for the stored content; the panel is opened over the course without one.
        run.StepUntil(() => !run.CourseStarting);
        GeneralData.savedData.shuffledQuestionsData = null;
        run.OpenContentPanel();
        try { run.StepUntil(() => run.Server.Log.Entries.Any(e => e.Path == Content) && !run.PanelShown); }
        catch (TimeoutException) { Assert.Fail(string.Join("\n", run.Server.Log.Entries) + "\n" + string.Join("\n", capture.Messages)); }

        Assert.Equal(204, run.Server.Log.Entries.Single(e => e.Path == Content).Status);
        Assert.Contains(capture.Messages, m => m == UpdateQuestions.NoChangeLog);
        Assert.Equal(storedBefore, preferences.GetString(StoredKey, ""));
    }

    private static string StoredKey => App.Core.Storage.playerPrefsLoadSave.GetKeyNameUsingPublicID("Data", ServerFixture.DemoPublicId);

    [Fact]
    public async Task Unreadable_content_keeps_the_current_content_shows_the_error_with_retry_and_retry_after_the_fault_stores_it()
    {
        await using var run = await ContentRun.StartAsync(beforeStart: server =>
            server.Faults.Set(Content, new Fault { Status = 200, HtmlBody = "<html><body>Maintenance</body></html>", Times = 1 }));
        run.StepUntil(() => run.PanelShown);
        var before = Game.data;
        run.StepUntil(() => run.Panel.serverPanel!.errorScreen!.Object.ActiveSelf);

        Assert.Same(before, Game.data);
        Assert.Null(ContentRun.StoredContent());
        Assert.Equal(translate.errorOops + translate.ConvertString(UpdateQuestions.UnreadableContent), run.Panel.serverPanel!.errorScreen!.displayedText!.Text);
        Assert.False(run.Panel.serverPanel.errorScreen.cancelButton!.ActiveSelf);
        Assert.True(run.PanelShown);

        run.Panel.serverPanel.errorScreen.OnClick_Retry();
        run.StepUntil(() => !run.PanelShown);
        Assert.Equal(1, ContentRun.StoredContent()!.version);
        Assert.Equal(2, run.Server.Log.Entries.Count(e => e.Path == Content));
    }

    [Fact]
    public async Task Overlapping_version_checks_each_call_their_own_caller_back_once()
    {
        await using var run = await ContentRun.StartAsync(publicId: "second-public-id-0002");
        run.StepUntil(() => !run.CourseStarting);
        // The home screen makes its own check at its first frame; it is answered before the two overlap.
        run.App.Host.Step();
        run.StepUntil(() => GeneralData.serverQuestionDataVersion is not null);
        int first = 0, second = 0;
        // The version each reply left, read as its caller is called back: a check the app starts by itself later clears it again.
        var versions = new List<int?>();
        GeneralData.CheckForVersionOfServerQuestions(() => { first++; versions.Add(GeneralData.serverQuestionDataVersion?.version); });
        GeneralData.CheckForVersionOfServerQuestions(() => { second++; versions.Add(GeneralData.serverQuestionDataVersion?.version); });
        run.StepUntil(() => first + second == 2);
        run.App.Host.Step(10);
        Assert.Equal((1, 1), (first, second));
        Assert.Equal([3, 3], versions);
    }

    public static TheoryData<int, int, bool, bool> NewerCases => new()
    {
        // stored version, server version, question order present, newer
        { 12, 12, true, false },
        { 12, 13, true, true },
        { 13, 12, true, false },
        { 12, 12, false, true },
        { Game.Data.NoVersion, 1, false, true },
    };

    [Theory, MemberData(nameof(NewerCases))]
    public void The_newer_rule_asks_for_a_higher_server_version_or_a_missing_question_order(int stored, int server, bool ordered, bool newer)
    {
        using var state = new App.Tests.Core.AppState();
        Game.data = new Game.Data { version = stored };
        GeneralData.serverQuestionDataVersion = new GeneralData.ServerVersionInfo { version = server };
        GeneralData.savedData.shuffledQuestionsData = ordered ? new ShuffledQuestions { topics = [] } : null;
        Assert.Equal(newer, GeneralData.IsServerQuestionDataNewer());
    }
}
