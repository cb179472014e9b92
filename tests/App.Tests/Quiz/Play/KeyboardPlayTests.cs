using App.Net;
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
}
