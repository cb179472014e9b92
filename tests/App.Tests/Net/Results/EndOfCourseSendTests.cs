/*
 * Runs the panel that posts the course result when a course ends, through success, failure with
 * retry, and failure with Continue. Activating the panel starts the send, and the panel switching
 * itself off is the sign that it has finished. A failed send opens the error dialog, whose two
 * buttons decide whether the result is sent again now or stays in the queue. Preferences are held
 * outside the fixture, so a second fixture can stand for the app restarted on the same device.
 */
using App.Core;
using App.Core.Translation;
using App.Net.Queue;
using App.Net.Queue.Items;
using App.Net.Scores;
using App.Ui.Dialogs;
using App.Ui.ServerStatus;
using Engine.Platform.Storage;
using Engine.Scenes;
using StandInServer;

namespace App.Tests.Net.Results;

/// <summary>The end-of-course send panel against the stand-in: the course result is posted, a failure offers Try again or Continue, and nothing is lost on Continue.</summary>
public sealed class EndOfCourseSendTests : IAsyncLifetime
{
    private const string ResultPath = "/player_registration_results";

    /// <summary>
    /// Outlives a single run: each fixture made by NewRun gets this same instance, which is how the
    /// queued result survives the restart.
    /// </summary>
    private readonly MemoryPreferences device = new();
    private ServerFixture run;
    private GameEndSendServerData panel = null!;

    public EndOfCourseSendTests() => run = NewRun();

    /// <summary>
    /// Each call makes a new fixture whose scene callback also replaces the panel field, so a panel
    /// reference taken before a restart would be stale.
    /// </summary>
    private ServerFixture NewRun() => new(root =>
    {
        root.AddComponent<silentSave>();
        root.AddComponent<translate>(t => t.translations = TextAsset.ShippedTranslations());
        var server = ServerPanelScreen.Build(root, "ServerPanel", light: true);
        // Built inactive so that nothing is sent until EndCourse activates it, by which time its
        // server panel has been assigned.
        panel = new SceneObject("GameEndSendServerData", root, active: false).AddComponent<GameEndSendServerData>(g => g.serverPanel = server);
    }, preferences: device);

    public async Task InitializeAsync()
    {
        await run.InitializeAsync();
        run.UseDemoStudent();
        GeneralData.debugInfo.alwaysPass = true;
    }

    public Task DisposeAsync() => run.DisposeAsync();

    /// <summary>
    /// Looked up on each use, so it follows the panel of the current run.
    /// </summary>
    private simpleServerError Dialog => panel.serverPanel!.errorScreen!;

    /// <summary>The course ends: the end-of-course screen switches the send panel on.</summary>
    private void EndCourse() => panel.Object.SetActive(true);

    [Fact]
    public void The_result_is_posted_unsigned_with_its_fields_in_order_and_the_panel_leaves_once_everything_is_sent()
    {
        EndCourse();
        run.StepUntil(() => !panel.Object.ActiveSelf, clockSeconds: 5);

        var post = Assert.Single(run.Server.Log.To(ResultPath));
        Assert.Equal(["public_id", "score", "app_duration", "passed", "completed_ninja", "passed_ninja", "completed_normal", "passed_normal", "ninja"], post.Fields.Select(f => f.Key));
        // SignatureHeld is null here, neither true nor false, because this request carries no
        // signature to judge.
        Assert.Equal((null, 200, "True", "False", "True", "True"), (post.SignatureHeld, post.Status, post.Field("passed"), post.Field("completed_ninja"), post.Field("completed_normal"), post.Field("passed_normal")));
        Assert.True(GeneralData.passFailDataSentOK);
        Assert.Single(run.Server.Log.To("/session"));
        lock (run.Server.Data) Assert.Equal("true", run.Server.Data.Students[0].PassFail!["passed_normal"]!.GetValue<string>());
    }

    [Fact]
    public void A_failed_result_is_shown_with_its_number_and_Try_again_sends_it_until_it_is_taken()
    {
        // No Times is given, so the fault answers each attempt until it is cleared; clearing it
        // once the dialog is open lets the retry succeed.
        run.Server.Faults.Set(ResultPath, new Fault { Status = 500 });
        EndCourse();
        run.StepUntil(() => Dialog.IsOpen(), clockSeconds: 5);
        run.Server.Faults.Clear();

        Assert.Contains("-18", Dialog.displayedText!.Text);
        Assert.EndsWith("Press 'Continue' to ignore this and send data later.", Dialog.displayedText.Text);
        // The open dialog alone does not put the result into its error state; the choice is still
        // to be made.
        Assert.False(GeneralData.PassFail_IsError());
        Dialog.OnClick_Retry();
        run.StepUntil(() => !panel.Object.ActiveSelf, clockSeconds: 5);

        // Any number of 500 replies may come first. Exactly one other status is allowed, it must
        // be 200 and it must be last, so a list of 500, 500, 200 passes while 500, 200, 200 fails.
        var statuses = run.Server.Log.To(ResultPath).Select(e => e.Status).ToList();
        Assert.Equal(200, Assert.Single(statuses, s => s != 500));
        Assert.Equal(200, statuses[^1]);
        Assert.Empty(ServerDataSender.dataSendQueue.OfType<SendCourseResult>());
    }

    [Fact]
    public async Task After_Continue_the_result_stays_queued_and_arrives_after_a_restart_with_the_server_healthy()
    {
        run.Server.Faults.Set(ResultPath, new Fault { Status = 503 });
        EndCourse();
        run.StepUntil(() => Dialog.IsOpen(), clockSeconds: 5);
        Dialog.OnClick_Cancel();
        // One step lets the panel act on the click before its state is read.
        run.Host.Step();

        Assert.False(panel.Object.ActiveSelf);
        // Continue reports the result as sent so the course can go on, while the item itself
        // remains in the queue.
        Assert.True(GeneralData.PassFail_SentOK());
        Assert.Single(ServerDataSender.dataSendQueue.OfType<SendCourseResult>());

        // The order matters: the old run ends first, the new one is built on the same preferences
        // and signed in, and only then does Load bring the stored queue back. The field now holds
        // the new run, so the final DisposeAsync closes that one.
        await run.DisposeAsync();
        run = NewRun();
        await InitializeAsync();
        ServerDataSender.Load();
        run.StepUntil(() => ServerDataSender.dataSendQueue.Count == 0, clockSeconds: 5);

        // The failed attempts went to the previous run's server, so this log holds only the
        // delivery after the restart.
        var arrived = run.Server.Log.To(ResultPath).Single();
        Assert.Equal((200, "True"), (arrived.Status, arrived.Field("passed")));
    }
}
