using App.Core;
using App.Core.Apps;
using App.Core.Session;
using App.Ui.Flow;
using App.Ui.Motion;
using Engine.Scenes;

namespace App.Net;

/// <summary>The sign-out dialog: yes forgets the student, saves, ends the session and returns the screens to their start; no closes it.</summary>
public class LogoutPanel : Component
{
    /// <summary>The dialog's own motion, when it has one.</summary>
    public EMOpenCloseMotion? emocm;

    protected override void OnCreate() => emocm = Object.GetComponent<EMOpenCloseMotion>();

    protected override void OnEnable() => emocm?.Open(true);

    public void OnClickNo()
    {
        if (emocm is not null) emocm.Close(true);
        else Object.SetActive(false);
    }

    public void OnClickYes()
    {
        try
        {
            GeneralData.Of(Host)?.ResetLogin();
            StudentSession.End("LogoutPanel OnClickYes", keepStudent: false);
            OnClickNo();
            CanvasManager.Of(Host)?.Reset();
            if (GeneralData.IsWebGLBuild) GeneralData.KeepLoggedIn = false;
            if (GeneralData.IsCoreHub && HasHub()) GeneralData.Of(Host)?.SetAppCoreHub();
        }
        catch (Exception)
        {
            // A sign-out that fails half-way leaves the student signed out; nothing to tell.
        }
    }

    /// <summary>
    /// Only the hub edition goes back to the hub's sign-in: a build that starts on its course stays on that
    /// course's sign-in, or the next student would be refused as not registered on the hub.
    /// </summary>
    private static bool HasHub() =>
        GeneralData.Of(AppHost.Current)?.courseDataLoaders.Any(l => l.Object.Tag == CourseDataLoader.StartTag && l.courseData.appType == APPTYPE.CORE_HUB) == true
        && GeneralData.apps.Any(root => root.appType == APPTYPE.CORE_HUB && root.GetComponent<AppType_Hub>()?.signin is not null);
}
