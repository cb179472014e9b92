/*
 * Runs a real quiz round and lays the quit guard, the home dialog or the header menu over it.
 * QuestionOnShow brings a test to a running question, Open and Shown raise and check a cover by
 * name, and TimedOutUnderTheQuitGuard puts an answer sheet beneath the guard. The tests then watch
 * the clock, the focus, the order in which Escape closes things, and the statistics queued for the
 * server, which reveal whether an answer or a time-out was registered.
 */
using App.Core.Content;
using App.Net.Queue;
using App.Net.Queue.Items;
using App.Tests.Quiz.Play;
using Engine.Input;

namespace App.Tests.Ui.Dialogs;

/// <summary>The app's dialogs and the header menu over a question, as a student meets them.</summary>
public class DialogsOverTheRoundTests
{
    private const string Dialogs = "Canvas/Dialogs/";
    private const string QuitDialog = Dialogs + "QuitDialog";
    private const string HomeDialog = Dialogs + "HomeDialog";
    private const string MenuButton = "Canvas/Header/Menu/MenuButton";
    private const string MenuQuit = "Canvas/Header/Menu/Quit";

    /// <summary>
    /// Reads the entries still held in the static send queue, so a time-out is noticed by what the
    /// round queued, not by what is drawn.
    /// </summary>
    private static int TimeOuts => ServerDataSender.dataSendQueue.OfType<SendStatsData>().Count(s => (int)s.result == 2);

    /// <summary>A question on show with the set-up notice closed and the clock running.</summary>
    private static RoundRun QuestionOnShow()
    {
        // The notice has to go first, because the clock stands still behind it. The extra second
        // makes sure that some time has been used before a cover opens.
        var play = new RoundRun();
        play.DismissSetUpNotice();
        play.WaitForQuestion();
        play.StepSeconds(1);
        return play;
    }

    private static void Open(RoundRun play, string cover)
    {
        // The names are those of the theory's data; any other name opens nothing here, while Shown
        // would take it for the quit guard.
        switch (cover)
        {
            case "menu": play.Run.PointAt(MenuButton); break;
            case "home": play.Run.Press(Key.Escape); break;
            case "quit guard": CloseWindow(play); break;
        }
    }

    /// <summary>The window's close button, then a few frames for the quit guard to show.</summary>
    private static void CloseWindow(RoundRun play)
    {
        play.Run.Host.HeadlessWindow.ClickClose();
        play.Run.Host.Step(3);
    }

    private static bool Shown(RoundRun play, string cover) => cover switch
    {
        "menu" => play.Run.Find(MenuQuit).ActiveSelf,
        "home" => play.Run.Find(HomeDialog).ActiveSelf,
        _ => play.Run.Find(QuitDialog).ActiveSelf,
    };

    [Fact]
    public void The_first_question_waits_behind_the_set_up_notice_and_its_clock_starts_when_the_notice_closes()
    {
        using var play = new RoundRun();
        play.WaitForQuestion();
        // Twice the allowed time would surely bring a time-out if the clock ran behind the notice.
        play.StepSeconds(Game.data.quiz_question_timeout * 2);
        // TimeLeft is a share of the allowed time, from 1 when full down to 0, not a number of
        // seconds.
        Assert.Equal(1, play.Player.TimeLeft);
        Assert.Equal(0, TimeOuts);
        Assert.False(play.DialogShown);

        play.Run.PointAt(RoundRun.SetUpNoticeOk);
        // Half the allowed time should leave about 0.5; the range gives a tenth either way for the
        // frames around the click.
        play.StepSeconds(Game.data.quiz_question_timeout / 2.0);
        Assert.InRange(play.Player.TimeLeft, 0.4f, 0.6f);
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("home")]
    [InlineData("quit guard")]
    public void The_clock_and_the_points_on_offer_wait_while_a_dialog_or_the_menu_covers_the_question(string cover)
    {
        using var play = QuestionOnShow();
        Open(play, cover);
        Assert.True(Shown(play, cover));
        // Taken after the cover is up, so the comparison below can be exact: not one frame may be
        // deducted during the wait.
        float fill = play.Player.TimeLeft;
        string onOffer = play.Player.timerText!.Text;
        play.StepSeconds(Game.data.quiz_question_timeout * 2);
        Assert.Equal(fill, play.Player.TimeLeft);
        Assert.Equal(onOffer, play.Player.timerText!.Text);
        Assert.Equal(0, TimeOuts);

        // Escape takes away each of the three covers, so one key serves all cases.
        play.Run.Press(Key.Escape);
        Assert.False(Shown(play, cover));
        play.StepSeconds(1);
        Assert.True(play.Player.TimeLeft < fill, "The clock did not go on.");
        play.AnswerRight();
        var answer = ServerDataSender.dataSendQueue.OfType<SendStatsData>().Last();
        // One second ran before the cover and one after it, so about 2000 ms are expected.
        Assert.InRange(answer.answer_time_millisecs, 1000, 3000); // the pause is not counted as answer time
    }

    /// <summary>The question's time runs out in the very frame the window's close button asks to quit.</summary>
    private static RoundRun TimedOutUnderTheQuitGuard()
    {
        var play = QuestionOnShow();
        // So small a share is used up by the next frame, which is also the frame that handles the
        // close request.
        play.Player.TimeLeft = 1e-4f;
        CloseWindow(play);
        // The sheet arrives although the guard is open, which leaves the guard older than the
        // sheet it covers.
        Assert.True(play.Run.Host.StepUntil(() => play.DialogShown, 240), "No answer sheet after the time-out.");
        play.StepSeconds(1);
        Assert.True(play.Run.Find(QuitDialog).ActiveSelf);
        Assert.Equal(1, TimeOuts);
        return play;
    }

    [Fact]
    public void The_quit_guard_over_an_answer_sheet_that_came_after_it_keeps_the_mouse()
    {
        using var play = TimedOutUnderTheQuitGuard();
        // The sheet came later, yet the click must reach the guard's button; the sheet staying
        // open shows that it did not take the click.
        play.Run.PointAt(QuitDialog + "/Card/Buttons/ContinueButton");
        Assert.False(play.Run.Find(QuitDialog).ActiveSelf);
        Assert.True(play.DialogShown);

        CloseWindow(play);
        play.Run.PointAt(QuitDialog + "/Card/Buttons/QuitButton");
        // Quitting shows as the host no longer running.
        Assert.False(play.Run.Host.IsRunning);
    }

    [Fact]
    public void The_quit_guard_over_an_answer_sheet_that_came_after_it_keeps_the_keyboard()
    {
        using var play = TimedOutUnderTheQuitGuard();
        // A time-out is shown as a wrong answer, so the sheet's button is wrongButton. It is kept
        // here to compare with the focus later.
        var sheetOk = play.Dialog.wrongButton!.Object;
        play.Run.Press(Key.Return); // the dialog's safe choice acts, not the sheet behind it
        Assert.False(play.Run.Find(QuitDialog).ActiveSelf);
        Assert.True(play.DialogShown);
        Assert.Same(sheetOk, play.Run.Events.CurrentSelected); // the focus goes back at once to the sheet beneath

        CloseWindow(play);
        // The focus starts on the choice that stays in the app, so an arrow key is needed to reach
        // Quit before Return.
        play.Run.Press(Key.RightArrow);
        play.Run.Press(Key.Return);
        Assert.False(play.Run.Host.IsRunning);
    }

    [Fact]
    public void Escape_closes_the_quit_guard_and_then_the_menu_and_only_then_opens_the_home_dialog()
    {
        using var play = QuestionOnShow();
        play.Run.PointAt(MenuButton);
        play.Run.PointAt(MenuQuit + "/QuitButton");
        Assert.True(play.Run.Find(QuitDialog).ActiveSelf);
        Assert.False(play.Run.Find(MenuQuit).ActiveSelf); // choosing an entry closes the menu

        play.Run.Press(Key.Escape);
        Assert.False(play.Run.Find(QuitDialog).ActiveSelf);
        Assert.False(play.Run.Find(HomeDialog).ActiveSelf);

        // With the guard gone the menu is opened again, to show that Escape prefers closing it to
        // opening the home dialog.
        play.Run.PointAt(MenuButton);
        play.Run.Press(Key.Escape);
        Assert.False(play.Run.Find(MenuQuit).ActiveSelf);
        Assert.False(play.Run.Find(HomeDialog).ActiveSelf);

        play.Run.Press(Key.Escape);
        Assert.True(play.Run.Find(HomeDialog).ActiveSelf);
        play.Run.Press(Key.Escape);
        Assert.False(play.Run.Find(HomeDialog).ActiveSelf);
    }

    [Fact]
    public void A_click_outside_the_menu_closes_it_and_reaches_nothing_behind()
    {
        using var play = QuestionOnShow();
        int answers = ServerDataSender.dataSendQueue.OfType<SendStatsData>().Count();
        play.Run.PointAt(MenuButton);
        Assert.True(play.Run.Find(MenuQuit).ActiveSelf);
        // The click lands on an answer slot, which would queue an answer if it passed through the
        // closing menu.
        play.Run.PointAt(play.Slot(0).Object.Path);
        Assert.False(play.Run.Find(MenuQuit).ActiveSelf);
        Assert.Equal(answers, ServerDataSender.dataSendQueue.OfType<SendStatsData>().Count());
        // The same click now answers, which proves that the slot was live and that only the menu
        // had held the first click back.
        play.Run.PointAt(play.Slot(0).Object.Path);
        Assert.Equal(answers + 1, ServerDataSender.dataSendQueue.OfType<SendStatsData>().Count());
    }

    [Fact]
    public void The_menu_closes_when_the_screen_under_it_changes()
    {
        using var play = QuestionOnShow();
        var roundEnd = play.Run.Find("Canvas/Screens/RoundEnd");
        while (true)
        {
            play.WaitForQuestion();
            // Read before answering, as the answer moves the round on. With ten questions the last
            // one has counter 9.
            bool last = play.Player.questionCounter >= App.Quiz.Cursor.QuizQuestionsData.GetQuestionsPerRound() - 1;
            play.AnswerRight();
            if (last) break;
        }
        // Opened after the last answer, while the round is still on screen, so that the change to
        // the round's end happens beneath it.
        play.Run.PointAt(MenuButton);
        Assert.True(play.Run.Find(MenuQuit).ActiveSelf);
        Assert.True(play.Run.Host.StepUntil(() => roundEnd.ActiveSelf, 600), "The round did not end.");
        // One more frame lets the menu notice the new screen.
        play.Run.Host.Step();
        Assert.False(play.Run.Find(MenuQuit).ActiveSelf);
    }
}
