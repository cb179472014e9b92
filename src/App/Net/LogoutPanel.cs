using App.Core;
using App.Core.Apps;
using App.Ui.Flow;
using App.Ui.Motion;
using Engine.Scenes;

namespace App.Net;

/// <summary>The sign-out dialog: yes forgets the student, saves and returns the screens to their start; no closes it.</summary>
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
            GeneralData.Instance?.ResetLogin();
            GeneralData.WriteAndSavePlayerPrefs("LogoutPanel OnClickYes");
            OnClickNo();
            CanvasManager.Instance?.Reset();
            if (GeneralData.IsWebGLBuild) GeneralData.KeepLoggedIn = false;
            if (GeneralData.IsCoreHub && HasHub()) GeneralData.Instance?.SetAppCoreHub();
        }
        catch (Exception)
        {
            // A sign-out that fails half-way leaves the student signed out; nothing to tell.
        }
    }

    /// <summary>Only a build with the hub's own sign-in can go back to the hub; a single course stays on its own sign-in.</summary>
    private static bool HasHub() => GeneralData.apps.Any(root => root.appType == APPTYPE.CORE_HUB && root.GetComponent<AppType_Hub>()?.signin is not null);
}
