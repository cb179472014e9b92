using App.Core;
using App.Core.Session;
using App.Core.Utilities;
using App.Net.Queue;
using Engine.Platform.Http;
using static App.Net.Reset.ResetRequest;

namespace App.Net.Reset;

/// <summary>What this device does about a reset the server asked for: the sign-out, and later one confirmation per action done.</summary>
public static class ResetRequestHandler
{
    /// <summary>A sign-out asked for while a sign-in was going on; it is done when that sign-in ends.</summary>
    public static bool logoutAfterSignIn { get; set; }

    /// <summary>The reset query's result: signs the student out when the payload asks for it.</summary>
    public static void ResetRequest_Check_Logout(HttpRequest request, HttpResponse? response) => ResetRequest_Check_Logout();

    public static void ResetRequest_Check_Logout()
    {
        if (ResetRequestHandler_Core.resetDataFromServer.reset.logout == 0) return;
        if (GeneralData.justSigningIn)
        {
            // Signing out in the middle of a sign-in would leave it half done; it waits for the end.
            logoutAfterSignIn = true;
            GeneralData.WriteAndSavePlayerPrefs("ResetRequestHandler ResetRequest_Check_Logout");
            return;
        }
        LogOut();
    }

    /// <summary>The sign-in has ended: a sign-out that waited for it is done now.</summary>
    public static void SignInEnded()
    {
        if (!logoutAfterSignIn) return;
        logoutAfterSignIn = false;
        LogOut();
    }

    private static void LogOut()
    {
        GeneralData.LoggedIn = false;
        Debug.LogWarning("Reset force logout");
        // As a sign-out by the student: what the session holds is saved and nothing of it reaches the next student.
        StudentSession.End("ResetRequestHandler ResetRequest_Check_Logout", keepStudent: false);
        ResetRequestHandler_Core.performedReset.reset.logout = 1;
    }

    /// <summary>Queues one confirmation per action done, each naming that one action, and clears its mark.</summary>
    public static void ResetRequest_SendAllConfirmations()
    {
        var marks = ResetRequestHandler_Core.performedReset.reset;
        var id = ResetRequestHandler_Core.resetDataFromServer.notification_id;
        if (marks.logout != 0)
        {
            marks.logout = 0;
            Confirm(id, ResetTypes.Logout);
        }
        var deleted = marks.delete;
        foreach (var (mark, type, clear) in new (int, ResetTypes, Action)[]
        {
            (deleted.videos, ResetTypes.Videos, () => deleted.videos = 0),
            (deleted.subtitles, ResetTypes.Subtitles, () => deleted.subtitles = 0),
            (deleted.questions, ResetTypes.Questions, () => deleted.questions = 0),
            (deleted.local_data, ResetTypes.Local_data, () => deleted.local_data = 0),
        })
        {
            if (mark == 0) continue;
            clear();
            Confirm(id, type);
        }
    }

    private static void Confirm(string notificationId, ResetTypes type) => ServerDataSender.AddReset_Confirm(notificationId, ResetRequest_ResetTypesToWords(type));

    internal static void ResetStatics() => logoutAfterSignIn = false;
}
