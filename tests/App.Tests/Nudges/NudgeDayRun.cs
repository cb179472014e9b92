/*
 * Plays the nudge app through its screens on top of a SignInRun, which owns the app and the server
 * it talks to. A test calls StartAsync, then WaitForDay, then PlayDay, which leaves the day
 * results showing. Everything that depends on the app catching up goes through Until, which steps
 * the app until a condition holds. Presses are made once a button is pressable and are followed by
 * a wait for their effect, so that the next step does not act on a screen that is about to go.
 */
using App.Core;
using App.Core.Apps;
using App.Hub;
using App.Nudges.Results;
using App.Tests.Net.Login;
using App.Tests.Quiz.Play;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Tests.Nudges;

/// <summary>The nudge app signed in as the stand-in's nudge student, with helpers to play the day as a student would.</summary>
public sealed class NudgeDayRun : IAsyncDisposable
{
    public const string NudgeEmail = "nudge.student@example.com";
    public const string NudgePin = "2468";
    public const string NudgePublicId = "nudge-public-id-0003";
    public const string HomePath = "Canvas/Screens/ContinueWelcome";
    public const string ResultsPath = "Canvas/Screens/NudgeResults";
    public const string CertificatesPath = "Canvas/Screens/CertificateList";

    public SignInRun Sign { get; } = new("--UserName", NudgeEmail, "--PinNumber", NudgePin);

    public AppRun Run => Sign.Run;

    /// <summary>
    /// Made on first use and then kept, so every question of the day is played through the same
    /// RoundRun.
    /// </summary>
    public RoundRun Round => round ??= new RoundRun(Run);

    private RoundRun? round;

    /// <summary>Starts the app as the nudge app, which signs the nudge student in by itself.</summary>
    public Task StartAsync() => Sign.StartAsync(() =>
    {
        var state = GeneralData.Of(AppHost.Current)!;
        // The app type has to be set before AppSetup runs, so that the setup finds a nudge course.
        state.SetCourseData("daily_nudges", "Daily nudges", APPTYPE.NUDGE);
        state.AppSetup(GeneralData.courseDataLoader!.courseData);
    });

    public Continue_Welcome Home => Run.Find(HomePath).GetComponent<Continue_Welcome>()!;

    public NudgeResults Results => Run.Find(ResultsPath).GetComponent<NudgeResults>()!;

    public string InfoTitle => Home.nudge.infoTitleText!.Text;

    public string InfoText => Home.nudge.infoText!.Text;

    public Button ContinueButton => Home.continueButton!.GetComponent<Button>()!;

    public string ContinueText => Home.continueButtonText!.Text;

    /// <summary>Until the home screen is up with its day texts and a Continue that takes presses.</summary>
    public void WaitForDay() => Until(() => Sign.HomeShown && Home.continueButton!.ActiveInHierarchy && ContinueButton.IsPressable, "the nudge home with its day");

    /// <summary>
    /// Captures from construction on, so a timeout can also show what was logged during start and
    /// sign-in.
    /// </summary>
    private readonly Engine.Diagnostics.LogCapture logs = Engine.Diagnostics.Log.Capture();

    /// <summary>Steps until the condition holds; a wait that times out says which screens were up and what was logged.</summary>
    public void Until(Func<bool> condition, string what, double clockSeconds = 30)
    {
        try { Sign.StepUntil(condition, what, clockSeconds); }
        catch (TimeoutException e)
        {
            var screens = string.Join(",", Run.Find("Canvas/Screens").Children.Where(c => c.ActiveSelf).Select(c => c.Name));
            // Keeps to the last 30 log entries, those nearest to the moment the wait gave up.
            throw new TimeoutException(e.Message + "\nScreens: " + screens + "\n" + string.Join("\n", logs.Entries.Select(l => l.Kind + ": " + l.Message).TakeLast(30)));
        }
    }

    /// <summary>Presses Continue and answers every question of the day's rounds as <paramref name="right"/> says, until the day results are up.</summary>
    public void PlayDay(Func<int, bool> right)
    {
        Assert.True(Run.Events.Click(ContinueButton.Object));
        // Counts questions over all rounds from 0, and intros do not raise it: a test that passes
        // i => i != 1 gets the day's second question wrong.
        int asked = 0;
        while (!Run.Find(ResultsPath).ActiveInHierarchy)
        {
            // Three things can come next: a running question, a round intro or the day results.
            // The wait ends on any of them, and the checks below tell which it was.
            Until(() => Round.Player.TimeCountdown || Run.Find(ResultsPath).ActiveInHierarchy || RoundIntroShown(), "the next question");
            if (Run.Find(ResultsPath).ActiveInHierarchy) break;
            if (RoundIntroShown())
            {
                PressIntro();
                continue;
            }
            if (right(asked++))
            {
                Round.AnswerRight();
                // Without this wait the countdown of the question just answered would still
                // satisfy the wait at the top of the loop, and the same question would be answered
                // and counted twice.
                Until(() => !Round.Player.TimeCountdown, "the answer taken");
                continue;
            }
            Round.Click(Round.Slot(Round.WrongSlot()));
            Until(() => Round.DialogShown, "the wrong answer's dialog");
            // A wrong answer opens a dialog that has to be closed before the round goes on; a
            // right answer is followed by no such step.
            CloseDialog();
        }
    }

    private bool RoundIntroShown() => Run.Find("Canvas/Screens/RoundEnd").ActiveInHierarchy || Run.Find("Canvas/Screens/Round3Intro").ActiveInHierarchy;

    private void PressIntro()
    {
        // RoundEnd goes first if both are up. The path is fixed here, so the wait at the end
        // watches the same screen that was pressed.
        var intro = Run.Find("Canvas/Screens/RoundEnd").ActiveInHierarchy ? "Canvas/Screens/RoundEnd" : "Canvas/Screens/Round3Intro";
        var button = Run.Find(intro).GetComponentsInChildren<Button>().First();
        Until(() => button.IsPressable, "the round intro's button");
        Assert.True(Run.Events.Click(button.Object));
        // PlayDay looks for an intro on each pass, so returning while this one is still up would
        // have it pressed again.
        Until(() => !Run.Find(intro).ActiveInHierarchy, "the round intro gone");
    }

    private void CloseDialog()
    {
        // The dialog may hold buttons that are not shown for this answer, so the first active one
        // is taken.
        var ok = Round.Dialog.Object.GetComponentsInChildren<Button>().First(b => b.Object.ActiveInHierarchy);
        Until(() => ok.IsPressable, "the answer dialog's button");
        Assert.True(Run.Events.Click(ok.Object));
        Until(() => !Round.DialogShown, "the answer dialog closed");
    }

    public string Text(string path) => Run.Find(path).GetComponentInChildren<TextGraphic>()!.Text;

    public ValueTask DisposeAsync()
    {
        // The log capture is released before the app shuts down, so entries written during the
        // shutdown are not collected.
        logs.Dispose();
        return new(Sign.DisposeAsync());
    }
}
