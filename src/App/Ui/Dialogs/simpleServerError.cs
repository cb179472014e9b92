using App.Ui.Sounds;
using App.Ui.Transitions;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Ui.Dialogs;

/// <summary>An action taking whether the student chose to retry (true) or to cancel (false).</summary>
public delegate void DialogueResponseCallback(bool retry);

public delegate void DialogueFurtherCallback();

/// <summary>
/// The shared message dialog of the download and upload flows: a message, the retry button as
/// the scene has it, and the cancel and further buttons only when the caller gives them.
/// </summary>
public class simpleServerError : OpenClose
{
    public DialogueResponseCallback? retry;
    public DialogueFurtherCallback? further;
    public SceneObject? cancelButton;
    public SceneObject? furtherButton;
    public TextGraphic? displayedText;

    protected override void OnEnable()
    {
        base.OnEnable();
        Open(false);
    }

    /// <summary>Fills and opens the dialog; the texts are already translated. A second call replaces texts, buttons and callbacks.</summary>
    public void SetupDialogue(string errorMessage, DialogueResponseCallback? retry, string? cancel, DialogueFurtherCallback? further, string? furtherString)
    {
        ShowButton(cancelButton, !string.IsNullOrEmpty(cancel), cancel);
        ShowButton(furtherButton, further is not null, furtherString);
        if (displayedText is not null) displayedText.Text = errorMessage;
        this.retry = retry;
        this.further = further;
        Open(false);
    }

    private static void ShowButton(SceneObject? button, bool shown, string? label)
    {
        if (button is null) return;
        button.SetActive(shown);
        if (shown && SwitchedOn.First<TextGraphic>(button) is { } text) text.Text = label ?? "";
    }

    public void OnClick_Retry() => Answer(() => retry?.Invoke(true));

    public void OnClick_Cancel() => Answer(() => retry?.Invoke(false));

    public void OnClick_Further() => Answer(() => further?.Invoke());

    /// <summary>The callback runs before the close starts, so a dialog it opens again is closed by it.</summary>
    private void Answer(Action callback)
    {
        ButtonAudio.Of(Host)?.Neutral();
        callback();
        HandleCloseAnimations();
    }

    public void HandleCloseAnimations() => Close();

    public bool IsOpen() => Object.ActiveSelf && state == State.open;
}
