using App.Core.Translation;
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

    /// <summary>The e-mail screen's intro: why the sign-in is back, or its usual text.</summary>
    private void ShowIntro()
    {
        if (intro is null) return;
        usualIntro ??= intro.Text;
        intro.Text = endedByServer ? translate.ConvertString(SignInEndedText) : usualIntro;
    }
}
