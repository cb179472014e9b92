/*
 * Opens the connectivity-test edition through Started, which clicks past the start screen and
 * returns the run with its Firewall panel. Tests add rows with SetText and settle them with
 * Correct, and the panel turns the rows' outcomes into one verdict after a second's wait.
 * SignIn.FirewallTestCurrent ties the two sides together: it holds the newest row until the
 * verdict, and sign-in errors are written into it. The caller owns the returned run and must
 * dispose it.
 */
using App.Core;
using App.Net;
using App.Net.Firewall;
using App.Tests.Hub;
using Engine.Ui;

namespace App.Tests.Net;

/// <summary>The connectivity-test edition against the stand-in: the start screen, the panel's summary over its rows, and a row's details.</summary>
public class ConnectivityTestTests
{
    private static async Task<(HubRun Run, Firewall Panel)> Started()
    {
        var s = new HubRun(AppSettings.ConnectivityTestEdition);
        await s.StartAsync();
        s.StepUntil(() => s.Run.Find("Canvas/ConnectivityTest").ActiveInHierarchy, "the start screen");
        s.Run.Click("Canvas/ConnectivityTest/Column/StartButton");
        var panel = s.Run.Find("Canvas/FirewallPanel").GetComponent<Firewall>()!;
        Assert.True(panel.Object.ActiveInHierarchy && s.Inner.Screens.Object.ActiveSelf);
        return (s, panel);
    }

    /// <summary>
    /// True while the server error screen is up, whichever step opened it.
    /// </summary>
    private static bool SignInRunShown(HubRun s) => s.Inner.Screens.serverErrorScreen!.Object.ActiveSelf;

    private static string Summary(Firewall panel) => panel.updateText!.Text;

    [Fact]
    public async Task Without_rows_the_panel_reads_all_tests_passed_a_second_after_it_opens_and_offers_quit()
    {
        var (s, panel) = await Started();
        await using var _ = s;
        Assert.False(GeneralData.LoggedIn || GeneralData.KeepLoggedIn);
        // The two steps land at 0.9 and 1.1 seconds, on either side of the one-second wait.
        s.Run.Host.StepSeconds(0.9);
        Assert.Equal(("", false), (Summary(panel), panel.quit!.ActiveSelf));
        s.Run.Host.StepSeconds(0.2);
        Assert.Equal(("All tests passed", true, TextAnchor.MiddleCenter), (Summary(panel), panel.quit!.ActiveSelf, panel.updateText!.Alignment));
    }

    [Fact]
    public async Task Retry_clears_the_rows_and_the_panel_goes()
    {
        var (s, panel) = await Started();
        await using var _ = s;
        // The row is never settled, so Retry has to clear one that is still testing.
        var row = panel.SetText("Probe")!;
        panel.DoRetry();
        s.Run.Host.Step();
        Assert.True(row.Object.IsDestroyed);
        Assert.Empty(panel.firewallTests);
        Assert.False(panel.Object.ActiveSelf);
    }

    /// <summary>
    /// One failed row decides the verdict, even with passed rows before and after it.
    /// </summary>
    public static TheoryData<FirewallTest.Status[], string> Verdicts => new()
    {
        { [FirewallTest.Status.passed, FirewallTest.Status.passed], "All tests passed" },
        { [FirewallTest.Status.passed, FirewallTest.Status.failed, FirewallTest.Status.passed], "Testing failed - please press 'info' buttons for more information" },
    };

    [Theory]
    [MemberData(nameof(Verdicts))]
    public async Task Rows_keep_the_panel_testing_until_they_finish_and_their_outcomes_give_the_verdict(FirewallTest.Status[] outcomes, string verdict)
    {
        var (s, panel) = await Started();
        await using var _ = s;
        var rows = outcomes.Select((_, n) => panel.SetText("Probe " + n)!).ToList();
        Assert.Same(rows[^1], SignIn.FirewallTestCurrent);
        // Twice the wait that gives a verdict on an empty panel, so only the unfinished rows can
        // be holding it back.
        s.Run.Host.StepSeconds(2);
        Assert.StartsWith("Testing", Summary(panel));
        for (int i = 0; i < rows.Count; i++) rows[i].Correct(outcomes[i]);
        Assert.Equal(outcomes.Select(o => o == FirewallTest.Status.failed), rows.Select(r => r.cross!.ActiveSelf));
        s.Run.Host.StepSeconds(1.1);
        Assert.Equal(verdict, Summary(panel));
        // With the verdict out no row is current, so a later sign-in error has no row to land in.
        Assert.Null(SignIn.FirewallTestCurrent);

        // A new row after the verdict: testing again, and the second's wait starts over.
        var late = panel.SetText("Late probe")!;
        s.Run.Host.Step();
        Assert.StartsWith("Testing", Summary(panel));
        late.Correct(FirewallTest.Status.passed);
        // Half a second after the late row passed is too early. The next step makes it 1.2
        // seconds, past the full wait.
        s.Run.Host.StepSeconds(0.5);
        Assert.StartsWith("Testing", Summary(panel));
        s.Run.Host.StepSeconds(0.7);
        // The late row passed, so the verdict is the same as before: a failure among the earlier
        // rows still counts.
        Assert.Equal(verdict, Summary(panel));
    }

    [Fact]
    public async Task A_rows_info_shows_its_error_text_followed_directly_by_the_status_number_and_a_sign_in_message_lands_in_the_current_row()
    {
        var (s, panel) = await Started();
        await using var _ = s;
        var row = panel.SetText("Sign-in")!;
        s.Inner.Server.Faults.Set("/player_registrations", new StandInServer.Fault { Status = 503 });
        s.Inner.EnterEmail("demo.student@example.com");
        s.Inner.WaitForErrorScreen();
        Assert.StartsWith(s.Inner.ErrorText, row.errorText);

        // A probe's exchange: the info button shows its error text and the status with nothing between them.
        Engine.Platform.Http.HttpResponse? reply = null;
        var probe = AppHost.Http.Send(new Engine.Platform.Http.HttpRequest(new Uri(s.Inner.Server.BaseAddress + "/no-such-endpoint"), Engine.Platform.Http.RequestMethod.Get, (_, r) => reply = r));
        s.StepUntil(() => reply is not null, "the probe's reply");
        row.Response(probe, reply, FirewallTest.Status.failed);
        row.SetError("Blocked", FirewallTest.Status.failed);
        s.Run.Press(Engine.Input.Key.Return); // away from the sign-in's error screen
        // The first error screen has to be gone, or the wait after OnClick would be met by it and
        // the old text read.
        s.StepUntil(() => !SignInRunShown(s), "the error screen to close");
        row.OnClick();
        s.Inner.WaitForErrorScreen();
        Assert.Equal("Blocked404", s.Inner.ErrorText);
        // This request is built but never sent, so its state is still Initial and no error follows
        // the closing words.
        Assert.Equal("Failed with state Initial Connection may have failed. Error reported is ",
            new FirewallTest { request = new Engine.Platform.Http.HttpRequest(new Uri("http://127.0.0.1/"), Engine.Platform.Http.RequestMethod.Get, null) }.InfoText());
    }
}
