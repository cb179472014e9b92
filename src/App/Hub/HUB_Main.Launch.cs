using App.Core;
using App.Core.Apps;
using App.Core.Session;
using App.Core.Utilities;
using App.Ui.Flow;

namespace App.Hub;

public partial class HUB_Main
{
    /// <summary>Launches the card's course: it becomes the current course with the card's public id, and signs in without the screens.</summary>
    public void LaunchApp(HUB_PanelData? card)
    {
        suspendPoll = true;
        blocker?.SetActive(true);
        if (GeneralData.LaunchedFromHub)
        {
            GeneralData.SilentLogin = true;
            LaunchedFinish();
            return;
        }
        var course = card?.serverCourseInfo?.course;
        if (card is null || course is null || !CourseMnemonics.IsSafe(course.mnemonic))
        {
            Debug.LogError("A course without a plain mnemonic cannot be launched: " + course?.mnemonic);
            suspendPoll = false;
            blocker?.SetActive(false);
            return;
        }
        launchedPublicID = card.publicID;
        // The course opens on a session of its own: nothing of the course before reaches it.
        StudentSession.End("Course switch", keepStudent: true);
        GeneralData.Of(Host)?.SetCourseData(course.mnemonic!, course.name ?? "", course.appType);
        GeneralData.Public_id = card.publicID;
        GeneralData.SilentLogin = true;
        if (onLaunch is { } hook) hook(true);
        else Launch();
    }

    /// <summary>Sets the course's app type up and finishes the launch; a room's animation calls it at its end.</summary>
    public void Launch()
    {
        if (GeneralData.courseDataLoader is { } loader) GeneralData.Of(Host)?.AppSetup(loader.courseData);
        LaunchedFinish();
    }

    /// <summary>The course's folder is made, its branding loads again, it signs in silently, and the hub screen goes.</summary>
    public void LaunchedFinish()
    {
        Directory.CreateDirectory(GeneralData.GetFullPath(""));
        if (GeneralData.Of(Host)?.updateQuestions is { } update) update.brandingLoaded = false;
        var signIn = contactingServerPanel?.signInScript;
        if (signIn is not null)
        {
            // The course signs in by itself, as a course started with the student's address and PIN does:
            // signed out first, so its sign-in sends the e-mail step at once and its own start follows.
            GeneralData.LoggedIn = false;
            if (signIn.Object.ActiveSelf) signIn.Object.SetActive(false);
        }
        GeneralData.Of(Host)?.MinigameSetupCore();
        ScreenFlow.Of(Host).Go(Object, signIn?.Object, LeaveStyle.Switch);
    }

    /// <summary>Every way out of a hub-launched course: through the launch hook when there was one, else straight back.</summary>
    public static void ReturnToHub()
    {
        GeneralData.progressUnsaved = false;
        if (Of(AppHost.Current) is not { } hub) return;
        if (hub.onLaunch is { } hook)
        {
            hub.onLaunch = null;
            hook(false);
        }
        else hub.ToHub();
    }

    /// <summary>The hub's course and app type become current again, the saved state is written and the hub screen shows (and polls).</summary>
    public void ToHub()
    {
        GeneralData.Of(Host)?.SetAppCoreHub();
        GeneralData.WriteAndSavePlayerPrefs("ReturnToHub");
        Ui.Flow.CanvasManager.Of(Host)?.HidePanels();
        Object.SetActive(true);
    }
}
