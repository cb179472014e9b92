using App.Core;
using App.Hub;
using App.Net;
using App.Ui;
using App.Ui.Dialogs;
using Engine.Scenes;

namespace App.Composition;

/// <summary>The quit, home and logout dialogs of the state object, with their buttons wired to it.</summary>
public static class StateObjectDialogs
{
    public static void Build(SceneObject parent, GeneralData state)
    {
        var quit = ThemedControls.Dialog(parent, "QuitDialog", "[Quit]");
        quit.PressedByEscape(quit.AddButton("ContinueButton", "[Continue]", primary: false).OnClick(state, nameof(GeneralData.QuitContinue), g => g.QuitContinue()));
        quit.AddButton("QuitButton", "[Quit]", primary: true).OnClick(state, nameof(GeneralData.QuitQuit), g => g.QuitQuit());
        state.quitDialog = quit.Root;
        state.quitProgressWarning = quit.Message;
        // Offered only to a signed-in student: hidden by the dialog's text component, shown again by the card's set-up.
        var signOut = ThemedControls.Button(quit.Card, "SignOutQuitButton", "[Sign out and quit]", primary: false)
            .OnClick(state, nameof(GeneralData.QuitSignOut), g => g.QuitSignOut());
        quit.Root.AddComponent<Quit>(q => (q.signout, q.standaloneMessage) = (signOut.Object, quit.Message));
        quit.Card.AddComponent<QuitButtonSetup>(b => b.quitSignOutButton = signOut.Object);

        // Going home leaves the course: back to the hub that launched it, or out of a course started on its own.
        var home = ThemedControls.Dialog(parent, "HomeDialog", "[Home]");
        home.PressedByEscape(home.AddButton("ContinueButton", "[Continue]", primary: false).OnClick(state, nameof(GeneralData.HomeDialog), g => g.HomeDialog()));
        home.AddButton("HomeButton", "[Home]", primary: true).OnClick(state, nameof(GeneralData.LeaveForHome), g => g.LeaveForHome())
            .Object.AddComponent<HubButton>();
        state.homeDialog = home.Root;
        state.homeProgressWarning = home.Message;

        var logout = ThemedControls.Dialog(parent, "LogoutDialog", "[Sign out]");
        var logoutPanel = logout.Root.AddComponent<LogoutPanel>();
        logout.PressedByEscape(logout.AddButton("CancelButton", "[Cancel]", primary: false).OnClick(state, nameof(GeneralData.SignoutDialog), g => g.SignoutDialog()));
        logout.AddButton("SignOutButton", "[Sign out]", primary: true).OnClick(logoutPanel, nameof(LogoutPanel.OnClickYes), p => p.OnClickYes());
        state.logoutDialog = logout.Root;
        state.logoutProgressWarning = logout.Message;
    }
}
