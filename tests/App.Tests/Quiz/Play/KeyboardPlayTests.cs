using App.Net.Queue;
using App.Net.Queue.Items;
using Engine.Input;

namespace App.Tests.Quiz.Play;

/// <summary>A student who never touches the mouse.</summary>
public class KeyboardPlayTests
{
    [Fact]
    public void The_arrows_and_Return_answer_questions_and_close_the_answer_dialog()
    {
        using var play = new RoundRun();
        play.Run.Press(Key.Escape);
        play.Run.Press(Key.Escape); // the last input is now the keyboard
        play.WaitForQuestion();
        Assert.Same(play.Slot(0).Object, play.Run.Events.CurrentSelected);

        play.Run.Press(Key.DownArrow);
        Assert.Same(play.Slot(1).Object, play.Run.Events.CurrentSelected);
        int answered = ServerDataSender.dataSendQueue.OfType<SendStatsData>().Count();
        play.Run.Press(Key.Return);
        Assert.Equal(answered + 1, ServerDataSender.dataSendQueue.OfType<SendStatsData>().Count());
        Assert.Equal(1, ServerDataSender.dataSendQueue.OfType<SendStatsData>().Last().chosen_answer_position);

        var first = play.Question;
        if (play.Run.Host.StepUntil(() => play.DialogShown, 240))
        {
            play.StepSeconds(1);
            play.Run.Press(Key.Return);
        }
        play.WaitForQuestion();
        Assert.NotSame(first, play.Question);
        Assert.Same(play.Slot(0).Object, play.Run.Events.CurrentSelected);
    }

    [Fact]
    public void A_whole_round_plays_on_Return_alone_and_Return_on_the_round_end_starts_the_next_round()
    {
        using var play = new RoundRun();
        play.Run.Press(Key.Escape);
        play.Run.Press(Key.Escape);
        var roundEnd = play.Run.Find("Canvas/Screens/RoundEnd");
        for (int question = 0; question < 20 && !roundEnd.ActiveSelf; question++)
        {
            play.WaitForQuestion();
            if (roundEnd.ActiveSelf) break;
            if (play.Question.numberCorrect > 0) play.Run.Press(Key.Return); // a check list: pick one, then Submit below
            play.Run.Press(Key.Return);
            if (play.Question.numberCorrect > 0)
            {
                for (int i = 0; i <= play.Answers; i++) play.Run.Press(Key.DownArrow);
                play.Run.Press(Key.Return);
            }
            if (play.Run.Host.StepUntil(() => play.DialogShown || roundEnd.ActiveSelf, 240) && play.DialogShown)
            {
                play.StepSeconds(1);
                play.Run.Press(Key.Return);
            }
        }
        Assert.True(roundEnd.ActiveSelf);
        Assert.True(play.Run.Host.StepUntil(() => roundEnd.GetComponentInChildren<Engine.Ui.Controls.Button>()!.IsPressable, 120));
        play.Run.Press(Key.Return);
        Assert.True(play.Run.Host.StepUntil(() => play.Player.Object.ActiveInHierarchy && App.Core.GeneralData.Round == 1, 300), "Round two did not start.");
    }

    /// <summary>
    /// Ticks the right options of a check list with the arrows and Return, keys a fifth of a second apart, then
    /// goes down to the row below and Submit: judged right, the ring always on a control the keys can reach,
    /// and no dialog opens that was not asked for.
    /// </summary>
    [Fact]
    public void A_check_list_played_by_keys_alone_is_judged_right_and_opens_no_dialog()
    {
        using var play = new RoundRun();
        var dialogs = play.Run.Find("Canvas/Dialogs");
        string Open() => string.Join(",", dialogs.Children.Where(c => c.ActiveSelf && c.Name != "InternalErrorDialog").Select(c => c.Name));
        bool onCheckList = false;
        void Tap(Key key)
        {
            play.Run.Press(key);
            play.StepSeconds(0.2);
            Assert.Equal("", Open());
            if (!onCheckList) return;
            var selected = play.Run.Events.CurrentSelected;
            Assert.True(selected is not null && play.Run.Events.CanTakeFocus(selected), $"After {key} the ring is on {selected?.Path ?? "nothing"}.");
        }
        play.WaitForQuestion(); // the set-up notice stays open: it leaves the question usable
        // The order is shuffled from the clock: the list may come in round one or two (Return on "Round complete" goes on).
        for (int n = 0; n < 16 && play.Question.numberCorrect == 0; n++)
        {
            Tap(Key.Return);
            if (play.Run.Host.StepUntil(() => play.DialogShown, 120))
            {
                play.StepSeconds(1);
                Tap(Key.Return);
            }
            play.WaitForQuestion();
        }
        Assert.True(play.Question.numberCorrect > 0, "No check list came.");
        Assert.Same(play.Slot(0).Object, play.Run.Events.CurrentSelected);
        var right = play.CorrectSlots();
        onCheckList = true;
        int queued = ServerDataSender.dataSendQueue.OfType<SendStatsData>().Count();

        Tap(Key.Return); // ticking and unticking the first is no answer
        Tap(Key.Return);
        for (int slot = 0; slot < play.Answers; slot++)
        {
            if (slot > 0) Tap(Key.DownArrow);
            Assert.Same(play.Slot(slot).Object, play.Run.Events.CurrentSelected);
            if (right.Contains(slot)) Tap(Key.Return);
        }
        Assert.Equal(queued, ServerDataSender.dataSendQueue.OfType<SendStatsData>().Count());
        Tap(Key.DownArrow);
        Assert.Same(play.DontKnowButton.Object, play.Run.Events.CurrentSelected);
        Tap(Key.RightArrow);
        Assert.Same(play.SubmitButton.Object, play.Run.Events.CurrentSelected);
        Tap(Key.Return);

        var record = Assert.Single(ServerDataSender.dataSendQueue.OfType<SendStatsData>().Skip(queued));
        Assert.Equal(StatsResult.Right, record.result);
        play.StepSeconds(2);
        Assert.Equal("", Open());
    }
}
