namespace App.Core;

public partial class GeneralData
{
    /// <summary>
    /// The home dialog's home button, doing what the dialog said: a course launched from the hub goes
    /// back to the hub; a course on its own goes to its home screen, or, signed out, back to the start.
    /// </summary>
    public void LeaveForHome()
    {
        homeDialog?.SetActive(false);
        if (HomeIsTheHub)
        {
            Hub.HUB_Main.ReturnToHub();
            return;
        }
        if (InTheCourse && app?.continueWelcome is { } home)
        {
            progressUnsaved = false;
            Ui.Flow.CanvasManager.Instance?.HidePanels();
            home.Object.SetActive(true);
            return;
        }
        Ui.Flow.CanvasManager.Instance?.Reset();
    }
}
