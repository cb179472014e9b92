namespace App.Ui.Dialogs;

/// <summary>What the sign-in error panel asks of the sign-in screen it belongs to; the sign-in screens implement it.</summary>
public interface ISignInSteps
{
    /// <summary>The error panel has been shown: the connecting overlay gives way to it.</summary>
    void ServerErrorShown();

    /// <summary>Closes the screen's error panel.</summary>
    void CloseServerError();

    /// <summary>The sign-in step that a try-again without an action of its own goes back to.</summary>
    void BackAfterServerError();
}
