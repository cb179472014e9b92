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
}
