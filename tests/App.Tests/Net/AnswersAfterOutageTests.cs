using App.Net.Queue;
using App.Net.Queue.Items;
using App.Net.Reachability;
using App.Tests.Net.Login;
using App.Tests.Quiz.Play;

namespace App.Tests.Net;

/// <summary>The stand-in stops in the middle of a round and comes back: what the student answered meanwhile goes by itself.</summary>
public class AnswersAfterOutageTests
{
    [Fact]
    public async Task Answers_given_while_the_server_was_down_reach_it_soon_after_it_is_back_without_another_answer()
    {
        await using var s = new SignInRunHolder();
        await s.Run.StartAsync();
        s.Run.EnterEmail(SignInRun.DemoEmail);
        s.Run.EnterPin(SignInRun.DemoPin);
        s.Run.ContinueToFirstQuestion();
        var round = new RoundRun(s.Run.Run);
        var notice = s.Run.Find("Canvas/Header/ConnectionNotice");
        round.WaitForQuestion();
        Assert.False(notice.Find("Offline")!.ActiveSelf);

        await s.Run.StopServerAsync();
        // The outage lasts at least 20 clock seconds from here, with the time spent answering
        // included.
        var resume = s.Run.Run.Host.Clock.ElapsedSeconds + 20;
        for (int i = 0; i < 3; i++)
        {
            round.WaitForQuestion();
            round.AnswerRight();
            // The countdown stops once the answer is taken, so the next pass cannot answer the
            // same question twice.
            s.Run.StepUntil(() => !round.Player.TimeCountdown, "the answer taken");
        }
        s.Run.StepUntil(() => notice.Find("Offline")!.ActiveSelf, "the offline notice");
        int statsBefore = Stats(s.Run);
        // Counted rather than taken as three, since the delivery check below needs the exact
        // number waiting.
        int waiting = ServerDataSender.dataSendQueue.Count(i => i is SendStatsData);
        Assert.True(waiting >= 3, "The answers are not waiting in the queue.");
        // Long enough for the queue to have backed off well beyond a few seconds.
        s.Run.StepUntil(() => s.Run.Run.Host.Clock.ElapsedSeconds >= resume, "the outage's end");

        await s.Run.StartServerAgainAsync();
        // The total must become exactly the old count plus those waiting, so a lost answer never
        // reaches it. Five seconds is too short for a queue that first sits out a long back-off.
        s.Run.StepUntil(() => Stats(s.Run) == statsBefore + waiting, "the answers delivered", clockSeconds: 5);
        Assert.True(notice.Find("Back")!.ActiveSelf);
        Assert.False(notice.Find("Offline")!.ActiveSelf);
        s.Run.StepUntil(() => !notice.Find("Back")!.ActiveSelf, "the back line gone", clockSeconds: ConnectionNotice.BackSeconds + 1);
    }

    private static int Stats(SignInRun run)
    {
        // Counted under the lock on Data, so the list does not change under the count while
        // another holder of the lock adds to it.
        lock (run.Server.Data) return run.Server.Data.Uploads.Count(u => u.Path.StartsWith("/stats", StringComparison.Ordinal));
    }
}
