using App.Core.Utilities;
using App.Ui.Header;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>Reports wiring faults of the scene once, at the first frame; start-up goes on regardless.</summary>
    public void PerformSelfTest()
    {
        if (signInPanel is null) AddInternalErrorMessage("GeneralData.signInPanel is null - will cause issues if server says we are signed out");
        if (quitDialog is null) AddInternalErrorMessage("quitDialog ==null, will cause issues on android and pc if we try to quit");
        if (logoutDialog is null) AddInternalErrorMessage("logoutDialog ==null, will cause issues on WebGL and pc if we try to logout");
        if (courseDataLoader is null) AddInternalErrorMessage("courseDataLoader==null, will cause issues running this");
        else if (courseDataLoader.Object.Tag == EditorOnlyTag) AddInternalErrorMessage("courseDataLoader tag is editor only - won't work on device");
        // At start the loading screen or the sign-in covers the header, so the header is counted whether shown or not.
        // The screens built on first use have no header of their own and stay unbuilt.
        if (rootCanvas?.Object.GetBuiltComponentsInChildren<PanelHeader>().Count != 1) AddInternalErrorMessage("There isn't an active panel header, score may not work");
    }

    /// <summary>The tag of objects that exist only while a scene is edited.</summary>
    public const string EditorOnlyTag = "EditorOnly";

    /// <summary>Reports a set-up fault on the internal error panel, shown when it was hidden; without the panel the fault is logged.</summary>
    public static void AddInternalErrorMessage(string message)
    {
        if (Instance?.internalErrorPanel is not { } panel)
        {
            Debug.LogWarning(message);
            return;
        }
        if (!panel.Object.ActiveSelf) panel.Object.SetActive(true);
        panel.AddText(message);
    }

    public static void Test(bool passed, string message)
    {
        if (!passed) AddInternalErrorMessage(message);
    }
}
