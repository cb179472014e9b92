/*
 * Covers what happens to the answers when sending succeeds late, fails or is never asked for. The
 * tests play the demo survey to its ending screen, set a fault on the server's survey path, press
 * Next and then follow the SurveyAnswersSend item in ServerDataSender's static queue until it is
 * delivered. The last test only checks the wording of the failures.
 */
using App.Core;
using App.Net.Queue;
using App.Net.Queue.Items;
using App.Nudges.Surveys;
using Engine.Platform.Http;
using StandInServer;

namespace App.Tests.Nudges.Surveys;

/// <summary>Sending the answers: they are queued before the first attempt, a failure offers Retry or leaving, and nothing answered is lost.</summary>
public class SurveySendTests
{
    [Fact]
    public async Task A_server_error_offers_Retry_which_sends_the_answers_again_and_reaches_the_thanks()
    {
        await using var s = new SurveyRun();
        await s.OpenAsync();
        s.AnswerUpToTheEnd();
        // The fault stays in force until Faults.Clear, so it has to be cleared before Retry is
        // pressed.
        s.Server.Faults.Set("/survey", new Fault { Status = 500 });
        s.Next();
        s.StepUntil(() => s.ErrorShown, "the error dialog");
        Assert.Equal(App.Core.Translation.translate.errorOops + "500", s.ErrorText);
        Assert.Equal(Survey.Order.OrderType.ending, s.Screen);
        // The answers wait in the queue, stored, while the student decides.
        Assert.Single(ServerDataSender.dataSendQueue.OfType<SurveyAnswersSend>());

        s.Server.Faults.Clear();
        s.Run.Click(SurveyRun.ErrorDialog + "/Card/Buttons/RetryButton");
        s.StepUntil(() => s.Screen == Survey.Order.OrderType.thanks, "the thanks");
        // One delivery and an empty queue together show that Retry sent the waiting item and did
        // not add a second one.
        Assert.Equal(1, s.Delivered());
        Assert.Empty(ServerDataSender.dataSendQueue.OfType<SurveyAnswersSend>());
    }

    [Fact]
    public async Task Leaving_after_a_failed_send_keeps_the_answers_queued_and_they_are_delivered_after_a_restart()
    {
        await using var s = new SurveyRun();
        await s.OpenAsync();
        s.AnswerUpToTheEnd();
        s.Server.Faults.Set("/survey", new Fault { Drop = true });
        s.Next();
        s.StepUntil(() => s.ErrorShown, "the error dialog");
        // The serialised answers as queued, kept to prove that the same text survives the reload
        // and reaches the server.
        var sent = ServerDataSender.dataSendQueue.OfType<SurveyAnswersSend>().Single().survey_data;
        s.Run.Click(SurveyRun.ErrorDialog + "/Card/Buttons/CancelButton");
        s.StepUntil(() => s.Hub.HubShown, "the hub");
        Assert.False(s.Run.Find(SurveyRun.Path).ActiveSelf);

        // A restart reads the queue from the store; the answers go once the server takes them again.
        s.Run.Host.Step();
        // Reset followed by Load stands for the restart: the item found afterwards has to come
        // from the store, not from memory.
        ServerDataSender.Reset();
        ServerDataSender.Load();
        Assert.Equal(sent, ServerDataSender.dataSendQueue.OfType<SurveyAnswersSend>().Single().survey_data);
        s.Server.Faults.Clear();
        // No button is pressed here; the queue delivers by itself while frames are stepped, hence
        // a longer limit than the default 30 seconds.
        s.StepUntil(() => s.Delivered() == 1, "the answers delivered", clockSeconds: 120);
        lock (s.Server.Data) Assert.Equal(sent, s.Server.Data.Uploads.Single(u => u.Path == "/survey/" + SurveyRun.PublicId).Fields.Single(f => f.Key == "survey_data").Value);
    }

    [Fact]
    public async Task No_thanks_on_the_invitation_leaves_without_sending_anything()
    {
        await using var s = new SurveyRun();
        await s.OpenAsync();
        // On the invitation the Back button is the way out, so this leaves the survey.
        s.Back();
        s.StepUntil(() => s.Hub.HubShown, "the hub");
        Assert.Equal(0, s.Delivered());
        Assert.Empty(ServerDataSender.dataSendQueue.OfType<SurveyAnswersSend>());
        Assert.Equal(App.Hub.HUB_Feedback.Status.inProgress, GeneralData.savedData.hubFeedbackData.status);
    }

    /// <summary>
    /// A finished request is told by its status code; the other states have status 0 and are told
    /// by a sentence.
    /// </summary>
    public static TheoryData<RequestState, int, string> Failures => new()
    {
        { RequestState.Finished, 503, "503" },
        { RequestState.TimedOut, 0, "The server timed out. You may have a very poor internet connection." },
        { RequestState.ConnectionTimedOut, 0, "The server timed out. You may have a very poor internet connection." },
        { RequestState.Error, 0, "Please check your internet connection and try again." },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Each_failure_is_told_after_the_shared_oops(RequestState state, int status, string key)
    {
        using var run = new AppRun().Start();
        var text = Survey.FailureText(state, status);
        Assert.StartsWith(App.Core.Translation.translate.errorOops, text, StringComparison.Ordinal);
        // A status code is looked for as it stands, while a sentence is a translation key and must
        // be converted before comparing.
        Assert.Contains(status > 0 ? key : App.Core.Translation.translate.ConvertString(key), text, StringComparison.Ordinal);
    }
}
