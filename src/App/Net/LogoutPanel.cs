using App.Core;
using Engine.Scenes;

namespace App.Net;

/// <summary>The logout dialog's confirmation: signs the student out, saves and closes the dialog.</summary>
public class LogoutPanel : Component
{
    public void OnClickYes()
    {
        GeneralData.SignOutFromApp();
        Object.SetActive(false);
    }
}
