using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Events;

namespace App.DevTools.Editor;

/// <summary>
/// An editable text of the preview: a box laid over the question or an answer that opens when the
/// text is pressed, writes each change into the content, and closes empty when the edit ends.
/// </summary>
public class QuestionEditorInputField : Component
{
    public InputField? inputField;
    public QuestionPreview? answerButtons;

    /// <summary>The answer button it edits; none for the question text.</summary>
    public SceneObject? button;

    protected override void OnEnable()
    {
        inputField ??= Object.GetComponentInChildren<InputField>(includeInactive: true);
        answerButtons ??= Object.GetComponentInParent<QuestionPreview>(includeInactive: true);
        if (inputField is null) return;
        inputField.SetTextWithoutNotify("");
        inputField.Object.SetActive(false);
    }

    /// <summary>Opens the box on the text as it is now, for typing.</summary>
    public void BeginEdit(string current)
    {
        if (inputField is null) return;
        inputField.Object.SetActive(true);
        inputField.SetTextWithoutNotify(current);
        EventSystem.Find(Host)?.OfferFocus(inputField.Object);
        inputField.ActivateInputField();
    }

    public void EditQuestion(string text) => QuestionEditor.instance?.QuestionEdit(text);

    public void EditAnswer(string text) => QuestionEditor.instance?.AnswerEdit(text, answerButtons?.Index(button) ?? 0);

    public void OnEndEdit(string text)
    {
        if (inputField is null) return;
        inputField.SetTextWithoutNotify("");
        inputField.Object.SetActive(false);
        // The keyboard goes back to the text that was edited.
        EventSystem.Find(Host)?.OfferFocus(button ?? Object);
    }
}
