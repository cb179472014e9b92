/*
 * Shows the bar in a small scene and steps the clock past its two-second mark, checking the send
 * queue and the motion state on both sides of it. The queue is only inspected and never emptied,
 * so its contents show what the bar added.
 */
using App.Net.Addresses;
using App.Net.Queue;
using App.Net.Queue.Items;
using App.Tests.Core;
using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui;

namespace App.Tests.Net;

/// <summary>The small session bar: shown, it opens, and 2 s later queues the session once and closes; the offline switch keeps the session local.</summary>
public sealed class SendProgressTests : IDisposable
{
    private readonly AppFixture app = new();

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Two_seconds_after_showing_it_queues_the_session_once_and_closes(bool offline, int sessions)
    {
        APIHelpers.devVersion_NoInternet = offline;
        SendProgress? bar = null;
        app.Host.Start("Bar", scene =>
        {
            var canvas = new SceneObject("Canvas", scene);
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>();
            // Kept inactive while its components are added, so the two seconds start from the
            // SetActive call below.
            var o = new SceneObject("SendProgress", canvas, active: false);
            o.AddComponent<EMOpenCloseMotion>(m => (m.OpenAtStart, m.openProp.isAlpha, m.closeProp.isAlpha) = (false, true, true));
            bar = o.AddComponent<SendProgress>();
        });
        bar!.Object.SetActive(true);
        // Stops just short of the mark: the bar is fully open and nothing is queued yet.
        app.Host.StepSeconds(1.9);
        Assert.Empty(ServerDataSender.dataSendQueue);
        Assert.Equal(EMBaseMotion.MotionState.Open, bar.emocm!.motionState);

        app.Host.StepSeconds(0.3);
        // The clock passed the mark at 2.2 s; three more seconds let the bar close and would
        // reveal a session queued twice.
        app.Host.StepSeconds(3);
        Assert.Equal(sessions, ServerDataSender.dataSendQueue.Count(i => i is PlayerSession));
        Assert.Equal((EMBaseMotion.MotionState.Closed, -1f), (bar.emocm.motionState, bar.startTime));
    }
}
