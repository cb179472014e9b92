/*
 * Follows push messages and tokens from a client the tests control to the popup, the log and the
 * queue of data for the server. PushRun starts the app with that client in place and answers its
 * readiness check; tests then raise messages or tokens and step the host so that the app handles
 * them. Registration happens on a worker thread, so it is awaited in real time, while all that
 * shows on screen is awaited in frames. The remaining tests check the desktop's own client and how
 * finished requests are logged.
 */
using App.Core;
using App.Core.CourseList;
using App.Net.Push;
using App.Net.Queue;
using App.Net.Queue.Items;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Tests.Net.Push;

/// <summary>Push messages in the running app, through a push client the test drives.</summary>
public class PushMessageTests
{
    private const string Popup = "Canvas/Dialogs/PushMessage";
    private const string OkButton = Popup + "/Card/OkButton";

    /// <summary>The app started with the fake client in place of the desktop's, the readiness check answered.</summary>
    private sealed class PushRun : IDisposable
    {
        public readonly AppRun Run = new();
        public readonly FakePushClient Client = new();
        public PushWrapper Push = null!;

        /// <summary>
        /// The client is swapped inside the start callback, and the readiness check is answered
        /// only after Start has returned. For Available, Answer blocks until permission has been
        /// requested, so tests can send at once. For any other status it returns immediately, and
        /// the test must do its own waiting.
        /// </summary>
        public PushRun(PushDependencyStatus status = PushDependencyStatus.Available)
        {
            Run.Start(() =>
            {
                Push = Run.Scene.FindRoot("App")!.GetComponentInChildren<PushWrapper>()!;
                Push.client = Client;
            });
            Client.Answer(status);
        }

        public SceneObject PopupObject => Run.Find(Popup);

        public bool Showing => PopupObject.ActiveInHierarchy;

        /// <summary>
        /// Looked up afresh on each read, so a wait on the title sees the text change from one
        /// message to the next.
        /// </summary>
        public string Title => Run.Find(Popup + "/Card/Message/Texts/Title").GetComponent<TextGraphic>()!.Text;

        public string Body => Run.Find(Popup + "/Card/Message/Texts/Body").GetComponent<TextGraphic>()!.Text;

        public Sprite? Icon => Run.Find(Popup + "/Card/Message/Icon").GetComponent<Image>()!.Sprite;

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void Messages_show_one_after_another_and_close_by_the_mouse_the_keyboard_and_Escape()
    {
        using var p = new PushRun();
        Assert.Equal(["Compliance"], p.Client.Subscribed);
        Assert.Equal(1, p.Client.PermissionRequests);
        Assert.False(p.Showing);

        // All three are raised before a frame runs, so they have to be kept and shown in order.
        // The third names no sprite and gets icon 0.
        p.Client.Send("Course update", "A new topic is waiting for you.", ("sprite", "2"));
        p.Client.Send("Reminder", "Two days left to finish your course.", ("sprite", "1"));
        p.Client.Send("Third", "Last one.");
        p.Run.Host.Step(4);
        Assert.True(p.Showing);
        Assert.Equal(("Course update", "A new topic is waiting for you."), (p.Title, p.Body));
        Assert.Same(p.Push.messageSprites[2], p.Icon);
        Assert.Equal(3, p.Push.messageSprites.Count);

        p.Run.PointAt(OkButton);
        // The limit is 120 frames, and the returned value tells whether the title changed within
        // it.
        Assert.True(p.Run.Host.StepUntil(() => p.Title == "Reminder", 120));
        Assert.Same(p.Push.messageSprites[1], p.Icon);
        p.Run.Host.Step(30);
        p.Run.Press(Key.Return);
        Assert.True(p.Run.Host.StepUntil(() => p.Title == "Third", 120));
        Assert.Same(p.Push.messageSprites[0], p.Icon);
        p.Run.Host.Step(30);
        p.Run.Press(Key.Escape);
        Assert.True(p.Run.Host.StepUntil(() => !p.Showing, 120));
        // Every message has been taken off the list once the last popup is closed.
        Assert.Empty(p.Push.messageDisplays);
    }

    /// <summary>
    /// There are three sprites, so "5" and "-1" fall back to icon 0 and log an error, whereas "two"
    /// keeps the message from showing at all. Data pairs override the notification and the last one
    /// wins: T, then T1, then T2 shows T2. A title without a body is not shown, whichever source it
    /// came from.
    /// </summary>
    public static TheoryData<string, PushMessage, string?, int, string?> Messages => new()
    {
        // name, message, title shown (null: not shown), icon, error logged
        { "sprite in range", new(new("T", "B"), [new("sprite", "2")]), "T", 2, null },
        { "sprite past the list", new(new("T", "B"), [new("sprite", "5")]), "T", 0, "Message sprite out of range: 5" },
        { "negative sprite", new(new("T", "B"), [new("sprite", "-1")]), "T", 0, "Message sprite out of range: -1" },
        { "no sprite", new(new("T", "B")), "T", 0, null },
        { "sprite not a number", new(new("T", "B"), [new("sprite", "two")]), null, 0, null },
        { "data title only", new(null, [new("title", "Only a title")]), null, 0, null },
        { "data over notification, later pair over earlier", new(new("T", "B"), [new("title", "T1"), new("body", "B1"), new("title", "T2")]), "T2", 0, null },
        { "notification title only", new(new("T", null)), null, 0, null },
        { "no message", null!, null, 0, null },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void A_message_shows_only_with_a_title_and_a_body_and_its_icon_by_number(string name, PushMessage message, string? shown, int icon, string? error)
    {
        using var p = new PushRun();
        using var log = Log.Capture();
        p.Client.Send(message);
        p.Run.Host.Step(4);
        // The pattern binds tighter than ==, so this compares "a title is expected" with "the
        // popup is showing". The row's name becomes the failure message.
        Assert.True(shown is not null == p.Showing, name);
        if (shown is not null)
        {
            Assert.Equal(shown, p.Title);
            Assert.Same(p.Push.messageSprites[icon], p.Icon);
        }
        // The filter on the text is needed because other data pairs are logged as errors too.
        var errors = log.Entries.Where(e => e.Kind == LogKind.Error && e.Message.StartsWith("Message sprite")).Select(e => e.Message);
        Assert.Equal(error is null ? [] : [error], errors);
    }

    [Fact]
    public void Data_pairs_go_to_the_error_log_and_messages_are_ignored_while_notifications_are_off()
    {
        using var p = new PushRun();
        using var log = Log.Capture();
        p.Client.Send("T", "B", ("campaign", "spring"));
        p.Run.Host.Step();
        Assert.Contains(log.Entries, e => e.Kind == LogKind.Error && e.Message == "campaign: spring");
        Assert.Contains("  campaign: spring", log.Messages);
        // The first popup is closed before notifications go off, so the last check can only
        // concern the second message.
        p.Run.Press(Key.Escape);
        Assert.True(p.Run.Host.StepUntil(() => !p.Showing, 120));

        GeneralData.Notifications = false;
        p.Client.Send("T", "B");
        p.Run.Host.Step(4);
        Assert.False(p.Showing);
    }

    [Fact]
    public void Each_token_is_queued_for_the_server_under_the_students_public_id_and_an_empty_one_is_not()
    {
        using var p = new PushRun();
        GeneralData.Public_id = "demo-public-id-0001";
        // Switched off first, so that the final check shows that a received token turns
        // notifications on again.
        GeneralData.Notifications = false;
        p.Client.Token("token-1");
        p.Client.Token("");
        // The same token is sent again on purpose: repeats are not merged, so two entries are
        // expected, and the empty one between them adds none.
        p.Client.Token("token-1");
        p.Run.Host.Step();
        var queued = ServerDataSender.dataSendQueue.OfType<PushTokenInfo>().Select(t => (t.token, t.public_id));
        Assert.Equal([("token-1", "demo-public-id-0001"), ("token-1", "demo-public-id-0001")], queued);
        Assert.Equal("token-1", p.Push.pushToken);
        Assert.True(GeneralData.Notifications);
    }

    [Fact]
    public void A_token_before_a_course_sign_in_goes_under_the_hubs_first_public_id()
    {
        using var p = new PushRun();
        GeneralData.Public_id = "";
        // The first registration has an empty id, so the expected result is the first id that is
        // not empty.
        GeneralData.HubCourseData = HubCourses("", "hub-course-id-2");
        p.Client.Token("token-2");
        p.Run.Host.Step();
        Assert.Equal("hub-course-id-2", Assert.Single(ServerDataSender.dataSendQueue.OfType<PushTokenInfo>()).public_id);
    }

    [Fact]
    public void Without_a_push_service_nothing_registers_the_opt_in_does_nothing_and_the_app_goes_on()
    {
        // Capture starts before the app does, because the line waited for below can be logged
        // while PushRun is still being built.
        using var log = Log.Capture();
        using var p = new PushRun(PushDependencyStatus.Unavailable);
        // The check's answer is handled on another thread, so this waits up to ten seconds of real
        // time instead of stepping frames.
        Assert.True(SpinWait.SpinUntil(() => log.Contains("PushWrapper: push client unavailable"), 10_000));
        p.Push.Subscribe();
        p.Run.Host.Step(10);
        Assert.Equal(0, p.Client.Listeners);
        Assert.Empty(p.Client.Subscribed);
        Assert.Equal(PushDependencyStatus.Unavailable, p.Push.dependencyStatus);
        Assert.True(GeneralData.Notifications);
    }

    [Fact]
    public async Task The_desktop_client_reports_unavailable()
    {
        Assert.Equal(PushDependencyStatus.Unavailable, await new NoPushService().CheckDependenciesAsync());
    }

    /// <summary>
    /// Each task has already ended, so its outcome is known when it is reported. Task.FromCanceled
    /// accepts only a token that is already cancelled, hence the true. Only the client's own
    /// exception adds its code to the line, as in "Error.InvalidTopic: bad topic"; another one
    /// gives just its message.
    /// </summary>
    public static TheoryData<string, Task, bool, string[]> Completions => new()
    {
        { "completed", Task.CompletedTask, true, ["Subscribe completed"] },
        { "canceled", Task.FromCanceled(new CancellationToken(true)), false, ["Subscribe canceled."] },
        { "client's own failure", Task.FromException(new PushClientException("InvalidTopic", "bad topic")), false, ["Subscribe encountered an error.", "Error.InvalidTopic: bad topic"] },
        { "other failure", Task.FromException(new InvalidOperationException("no network")), false, ["Subscribe encountered an error.", "no network"] },
    };

    [Theory]
    [MemberData(nameof(Completions))]
    public void A_finished_request_is_reported_by_how_it_ended(string name, Task task, bool completed, string[] lines)
    {
        using var log = Log.Capture();
        Assert.True(completed == PushWrapper.LogTaskCompletion(task, "Subscribe"), name);
        Assert.Equal(lines, log.Messages);
    }

    /// <summary>
    /// Builds one registration for each id, in the order given, which matters to the test that
    /// expects a particular one to be picked.
    /// </summary>
    private static HUB_CourseList HubCourses(params string[] publicIds) =>
        new() { player_registrations = [.. publicIds.Select(id => new HUB_CourseWrapper { public_id = id })] };
}
