/*
 * Checks that a round of questions survives the loss of the sign-in. One answer is given normally,
 * then the next upload to /stats is refused with 401, which brings the sign-in screen up over the
 * open question. Signing in again must continue the round and deliver both answers.
 */
using App.Tests.Quiz.Play;
using Engine.Input;
using StandInServer;

namespace App.Tests.Net.Login;

/// <summary>The server ends a student's sign-in in the middle of a question (an upload refused with 401).</summary>
public sealed class EndedSignInTests
{
    [Fact]
    public async Task The_sign_in_comes_back_saying_why_and_after_it_the_round_goes_on_where_it_was_under_the_header()
    {
        await using var h = new SignInRunHolder();
        var s = h.Run;
        await s.StartAsync();
        s.EnterEmail(SignInRun.DemoEmail);
        s.EnterPin(SignInRun.DemoPin);
        s.ContinueToFirstQuestion();
        var play = new RoundRun(s.Run);
        s.StepUntil(() => play.Player.TimeCountdown, "the first question answerable");
        play.AnswerRight();
        // questionCounter starts at zero, so 1 means the second question. Waiting for the
        // countdown too makes sure it can be answered.
        s.StepUntil(() => play.Player.TimeCountdown && play.Player.questionCounter == 1, "the second question");

        s.Server.Faults.Set("/stats", new Fault { Status = 401, Times = 1 });
        play.AnswerRight();
        s.StepUntil(() => SignInRun.Shown(s.Screens.signIn), "the sign-in back");
        Assert.Equal(App.Net.SignIn.SignInEndedText, s.Screens.intro!.Text);
        Assert.True(s.QuestionShown, "The round was closed under the sign-in.");

        // The address and the PIN are kept in their fields: Return on each signs in again.
        s.WaitForField(s.Screens.signIn, s.Screens.email, "the e-mail screen");
        s.Run.Press(Key.Return);
        s.WaitForField(s.Screens.enterPin, s.Screens.userEnteredPin, "the PIN screen");
        s.Run.Press(Key.Return);
        s.StepUntil(() => !s.Screens.Object.ActiveSelf, "the sign-in gone");
        s.StepUntil(() => play.Player.TimeCountdown, "the next question");

        // Two answers were given, so the counter stands at the third question: the round neither
        // restarted nor repeated one.
        Assert.Equal(2, play.Player.questionCounter);
        Assert.True(s.Find("Canvas/Header").ActiveInHierarchy, "No header over the round.");
        s.StepUntil(() => s.Server.Log.To("/stats").Count(e => e.Status == 200) == 2, "the held answers sent");
    }
}
