/*
 * Runs the app headless and checks two dialogs driven by GeneralData: reported internal errors
 * gather in one panel, and the quit dialog changes with unsaved progress and sign-in. The dialog
 * tests start an AppRun and find objects by their scene path, so renaming or moving one of those
 * objects breaks them. The logging test makes only a bare AppState, so there is no panel to open
 * and the message must reach the log instead.
 */
using App.Core;
using App.Core.Translation;
using App.Ui.Dialogs;
using Engine.Diagnostics;

namespace App.Tests.Ui.Dialogs;

/// <summary>The internal error panel and the quit dialog on the app's root scene.</summary>
public class StateObjectPanelsTests
{
    [Fact]
    public void The_internal_error_panel_stays_away_on_a_sound_build_and_opens_with_each_fault_added()
    {
        using var run = new AppRun().Start();
        run.Host.Step(2);
        var panel = run.Find("Canvas/Dialogs/InternalErrorDialog");
        Assert.False(panel.ActiveSelf);
        var text = GeneralData.Of(AppHost.Current)!.internalErrorPanel!.errorMessageBox!;
        GeneralData.AddInternalErrorMessage("First");
        Assert.True(panel.ActiveSelf);

        run.Click("Canvas/Dialogs/InternalErrorDialog/Card/Buttons/OKButton");
        Assert.False(panel.ActiveSelf);
        GeneralData.AddInternalErrorMessage("Second");
        Assert.True(panel.ActiveSelf);
        // Closing the panel does not empty its box: the first fault is still there, and the second
        // is added on a new line.
        Assert.EndsWith("First\nSecond", text.Text);
    }

    [Fact]
    public void Without_the_panel_a_fault_is_logged()
    {
        using var _ = new Core.AppState();
        using var log = Log.Capture();
        GeneralData.AddInternalErrorMessage("No panel");
        Assert.Contains(log.Entries, e => e.Message == "No panel");
    }

    [Theory]
    [InlineData(true, true, "Quit question progress")]
    [InlineData(false, false, "Quit question no progress")]
    public void The_quit_dialog_warns_of_unsaved_progress_and_offers_sign_out_only_when_signed_in(bool unsaved, bool signedIn, string key)
    {
        using var run = new AppRun().Start();
        // Both values must be set before QuitDialog is called, because its text and button are
        // checked straight after, with no frame stepped.
        GeneralData.progressUnsaved = unsaved;
        GeneralData.LoggedIn = signedIn;
        GeneralData.Of(AppHost.Current)!.QuitDialog();
        Assert.Equal(translate.ConvertString(key), Quit.Of(AppHost.Current)!.standaloneMessage!.Text);
        Assert.Equal(signedIn, run.Find("Canvas/Dialogs/QuitDialog/Card/SignOutQuitButton").ActiveSelf);
    }
}
