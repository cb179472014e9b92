using App.Core;
using App.Core.Session;
using App.Core.Translation;
using App.Ui.Flow;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Net;

public partial class SignIn
{
    public const string SignInEndedText = "Your sign-in has ended; sign in again to go on";

    /// <summary>The e-mail screen's intro; it says why when the server ended the sign-in.</summary>
    public TextGraphic? intro;

    private string? usualIntro;

    /// <summary>Set while the sign-in is back because the server ended it; a completed sign-in clears it.</summary>
    public bool endedByServer;

    /// <summary>
    /// The server ended the student's sign-in while <paramref name="screen"/> was up: the sign-in comes
    /// back saying why, and once the student has signed in again that screen is where they were.
    /// </summary>
    public void ResumeAfterEndedSignIn(SceneObject screen)
    {
        endedByServer = true;
        panelToReturnTo = screen;
    }

    /// <summary>
    /// Another student signs in where the server ended one's sign-in: the first one leaves as at a sign-out
    /// (saved, the session ended, its uploads kept in the queue) and the screens where that student was are
    /// closed, so the next student starts on their own home screen and meets nothing of the first.
    /// </summary>
    private void EndHeldStudent()
    {
        endedByServer = false;
        panelToReturnTo = null;
        GeneralData.Of(Host)?.ResetLogin();
        // The first student's PIN is not offered to the next one.
        userEnteredPin?.SetTextWithoutNotify("");
        StudentSession.End("Another student after an ended sign-in", keepStudent: false);
        CanvasManager.Of(Host)?.HidePanels();
    }

    /// <summary>The e-mail screen's intro: why the sign-in is back, or its usual text.</summary>
    private void ShowIntro()
    {
        if (intro is null) return;
        usualIntro ??= intro.Text;
        intro.Text = endedByServer ? translate.ConvertString(SignInEndedText) : usualIntro;
    }
}
