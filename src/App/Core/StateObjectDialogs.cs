using App.Net;
using App.Ui;
using Engine.Scenes;

namespace App.Core;

/// <summary>The quit, home and logout dialogs of the state object, with their buttons wired to it.</summary>
public static class StateObjectDialogs
{
    public static void Build(SceneObject parent, GeneralData state)
    {
        var quit = ThemedControls.Dialog(parent, "QuitDialog", "[Quit]");
        Wire(quit.AddButton("ContinueButton", "[Continue]", primary: false), state, nameof(GeneralData.QuitContinue), g => g.QuitContinue());
        Wire(quit.AddButton("QuitButton", "[Quit]", primary: true), state, nameof(GeneralData.QuitQuit), g => g.QuitQuit());
        state.quitDialog = quit.Root;
        state.quitProgressWarning = quit.Message;

        // A course on the desktop is launched on its own or by the hub's program, so going home means leaving the course.
        var home = ThemedControls.Dialog(parent, "HomeDialog", "[Home]");
        Wire(home.AddButton("ContinueButton", "[Continue]", primary: false), state, nameof(GeneralData.HomeDialog), g => g.HomeDialog());
        Wire(home.AddButton("HomeButton", "[Home]", primary: true), state, nameof(GeneralData.QuitQuit), g => g.QuitQuit());
        state.homeDialog = home.Root;
        state.homeProgressWarning = home.Message;

        var logout = ThemedControls.Dialog(parent, "LogoutDialog", "[Sign out]");
        var logoutPanel = logout.Root.AddComponent<LogoutPanel>();
        Wire(logout.AddButton("CancelButton", "[Cancel]", primary: false), state, nameof(GeneralData.SignoutDialog), g => g.SignoutDialog());
        Wire(logout.AddButton("SignOutButton", "[Sign out]", primary: true), logoutPanel, nameof(LogoutPanel.OnClickYes), p => p.OnClickYes());
        state.logoutDialog = logout.Root;
        state.logoutProgressWarning = logout.Message;
    }

    private static void Wire<T>(Engine.Ui.Controls.Button button, T target, string method, Action<T> call) where T : class =>
        button.OnClick.Bind(EventBinding.To(target, method, call));
}
