using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Ui.Dialogs;

/// <summary>The panel listing the set-up faults found at start, one per line.</summary>
public class internalError : Component
{
    public TextGraphic? errorMessageBox;

    /// <summary>Adds the message on a line of its own.</summary>
    public void AddText(string errorMessage)
    {
        if (errorMessageBox is null) return;
        errorMessageBox.Text = errorMessageBox.Text.Length == 0 ? errorMessage : errorMessageBox.Text + "\n" + errorMessage;
    }

    /// <summary>The panel's OK button: the list stays for the next fault.</summary>
    public void OnClickOK() => Object.SetActive(false);
}
