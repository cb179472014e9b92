using App.Core.Translation;
using App.Core.Utilities;
using App.Net;
using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Events;
using Engine.Ui.Text;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>The app is quitting for real; every quit request is allowed from then on.</summary>
    public static bool quit { get; set; }

    /// <summary>Quit without asking (the desktop updater sets it).</summary>
    public static bool silentQuit { get; set; }

    /// <summary>Installs the quit guard once the first scene's objects exist.</summary>
    public static void RunOnStart()
    {
        AppHost.Current.Application.AddQuitGuard(WantsToQuit);
        quit = false;
    }

    /// <summary>The quit guard: a close or quit request opens (or closes) the quit dialog unless quitting was confirmed.</summary>
    public static bool WantsToQuit()
    {
        if (quit) return true;
        if (Instance is not null) Debug.Log("Instance.silentQuit " + (silentQuit ? "True" : "False"));
        if (Instance is null || silentQuit) return true;
        translate.instance?.ProcessAllStrings();
        Instance.QuitDialog();
        return false;
    }

    public void Quit()
    {
        quit = true;
        Debug.Log("Quitting the app");
        Host.Application.Quit();
    }

    public void QuitDialog() => ToggleDialog(quitDialog, quitProgressWarning, "Quit question progress", "Quit question no progress");

    /// <summary>A course launched from the hub, whose home is the student's list of courses.</summary>
    private static bool HomeIsTheHub => Hub.HUB_Main.suspendPoll && Hub.HUB_Main.Instance is not null;

    /// <summary>A student who can be in the course: signed in, or on a build that needs no server.</summary>
    private static bool InTheCourse => LoggedIn || Net.Addresses.APIHelpers.DontAccessInternet;

    /// <summary>The home dialog, its question naming where Home leads in this edition.</summary>
    public void HomeDialog()
    {
        if (HomeIsTheHub) ToggleDialog(homeDialog, homeProgressWarning, "Home question progress", "Home question no progress");
        else if (InTheCourse) ToggleDialog(homeDialog, homeProgressWarning, "Home course question progress", "Home course question no progress");
        else ToggleDialog(homeDialog, homeProgressWarning, "Home sign-in question", "Home sign-in question");
    }

    public void SignoutDialog() => ToggleDialog(logoutDialog, logoutProgressWarning, "Logout question progress", "Logout question no progress");

    /// <summary>Closes an open dialog; opens a closed one with its warning, queues the visit as a session and saves.</summary>
    private static void ToggleDialog(SceneObject? dialog, PlainText? warning, string progressKey, string noProgressKey)
    {
        if (dialog is null) return;
        if (dialog.ActiveSelf)
        {
            dialog.SetActive(false);
            return;
        }
        dialog.SetActive(true);
        // The safe choice takes the keyboard focus, so Return continues rather than quits.
        if (dialog.GetComponentInChildren<Button>() is { } safe) EventSystem.Find(dialog.Host)?.OfferFocus(safe.Object);
        if (warning is not null) warning.Text = ProgressWarning(progressKey, noProgressKey);
        AddSessionWithoutProgress();
        WriteAndSavePlayerPrefs("QuitQuit");
    }

    /// <summary>The translated warning of a leaving dialog: the first text when progress would be lost.</summary>
    public static string ProgressWarning(string progressKey, string noProgressKey) =>
        translate.ConvertString(progressUnsaved ? progressKey : noProgressKey);

    public void QuitContinue() => QuitDialog();

    public void QuitQuit()
    {
        if (!KeepLoggedIn)
        {
            UserEmailAddress = "";
            UserEnteredPin = "";
        }
        WriteAndSavePlayerPrefs("QuitQuit");
        Quit();
    }

    public void QuitSignOut()
    {
        SignOutFromApp();
        Quit();
    }

    public void Logout_OnClick()
    {
        if (logoutDialog is null || logoutDialog.ActiveSelf) return;
        SignoutDialog();
    }

    public static void SignOutFromApp()
    {
        Debug.LogWarning("SignOutFromApp called");
        LoggedIn = false;
        KeepLoggedIn = false;
        UserEmailAddress = "";
        UserEnteredPin = "";
        WriteAndSavePlayerPrefs("QuitSignOut");
    }

    /// <summary>Forgets the sign-in, the kept PIN included; the next sign-in starts with the e-mail step. Nothing is saved here.</summary>
    public void ResetLogin()
    {
        if (signInPanel?.GetComponentInChildren<contactingServer>(includeInactive: true) is { } connecting) connecting.firstTimeLogin = true;
        LoggedIn = false;
        SilentLogin = false;
        UserEmailAddress = "";
        UserEnteredPin = "";
        UserName = "";
    }
}
