using App.Ui;
using App.Ui.Transitions;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Events;
using Engine.Ui.Text;

namespace App.Quiz.Answers;

/// <summary>
/// The answer dialog of the round player: a heading and an explanation after a wrong, partly
/// right, don't-know or timed-out answer, tinted in that outcome's colour. Its OK button runs the
/// caller's action; its close action runs once it has closed.
/// </summary>
public class WrongOrDontKnowDialog : QG_PopupDialog
{
    public enum DialogueType { Wrong = 0, DontKnow = 1, OutOfTime = 2, correct = 3, partial = 4 }

    /// <summary>The colours of the outcomes; the course style carries one.</summary>
    public sealed class DialogueColors
    {
        public Color wrong = Theme.Colors.Wrong;
        public Color dontknow = Theme.Colors.DontKnow;
        public Color outOfTime = Theme.Colors.OutOfTime;
        public Color correct = Theme.Colors.Correct;
        public Color partial = Theme.Colors.Partial;
    }

    public delegate void OnClose();

    public ScrollRect? scrollRect;
    public Scrollbar? scrollbar;

    /// <summary>Appended to every explanation the dialog is given.</summary>
    public TextGraphic? extraText;

    /// <summary>Captions naming the answer the heading and the explanation are about; hidden unless given.</summary>
    public TextGraphic? headingLabel, explanationLabel;

    public OnClose? onClose;
    public DialogueColors dialogueColors = new();

    /// <summary>The main colour of the current outcome.</summary>
    public Color colour { get; set; } = Color.White;

    /// <summary>Its light companion, for the header bar in custom apps.</summary>
    public Color lightColour { get; set; } = Color.White;

    public Color lightColorDontKnow = Theme.Colors.DontKnowLight;
    public Color lightColorIncorrect = Theme.Colors.WrongLight;
    public Color lightColorTimeout = Theme.Colors.OutOfTimeLight;
    public Color lightColorCorrect = Theme.Colors.CorrectLight;

    /// <summary>The dialog's first active button, found when it is enabled.</summary>
    public Button? wrongButton;

    protected override void OnEnable()
    {
        base.OnEnable();
        wrongButton ??= FirstShown<Button>(Object);
        // Return continues at once for a student on the keyboard.
        if (wrongButton is not null) EventSystem.Find(Host)?.OfferFocus(wrongButton.Object);
    }

    /// <summary>Colours the dialog for the outcome, sets the OK action when given and the texts when either is given.</summary>
    public void SetDialogueTypeAndCallbackAndText(DialogueType type, PopupOkButtonCallback? callbackOkPressed, string? header, string? explanation)
    {
        colour = Color.White;
        switch (type)
        {
            case DialogueType.Wrong: (colour, lightColour) = (dialogueColors.wrong, lightColorIncorrect); break;
            case DialogueType.DontKnow: (colour, lightColour) = (dialogueColors.dontknow, lightColorDontKnow); break;
            case DialogueType.OutOfTime: (colour, lightColour) = (dialogueColors.outOfTime, lightColorTimeout); break;
            case DialogueType.partial: colour = dialogueColors.partial; break;
            default: (colour, lightColour) = (dialogueColors.correct, lightColorCorrect); break;
        }
        PaintDialog();
        if (scrollbar is not null && FirstShown<Image>(scrollbar.Object) is { } bar) bar.Color = Darker(colour);
        if (callbackOkPressed is not null) SetButtonCallback(callbackOkPressed);
        if (header is not null || explanation is not null) SetText(header ?? "", explanation + (extraText?.Text ?? ""));
        LabelAnswers(null, null);
    }

    /// <summary>Names the answer under the heading and the one the explanation is about; null hides a caption.</summary>
    public void LabelAnswers(string? heading, string? explanation)
    {
        Caption(headingLabel, heading);
        Caption(explanationLabel, explanation);
    }

    private static void Caption(TextGraphic? caption, string? text)
    {
        if (caption is null) return;
        caption.Text = text ?? "";
        caption.Object.SetActive(text is not null);
    }

    /// <summary>Colours the dialog as wrong, right or don't-know, leaving the texts and the light colour.</summary>
    public void SetDialogueAsWrongDialog(bool wrong, bool correct)
    {
        colour = wrong ? dialogueColors.wrong : correct ? dialogueColors.correct : dialogueColors.dontknow;
        PaintDialog();
    }

    /// <summary>The first active image of the dialog and its first active button's text take the colour.</summary>
    private void PaintDialog()
    {
        if (FirstShown<Image>(Object) is { } image) image.Color = colour;
        if (FirstShown<Button>(Object) is { } button && FirstShown<TextGraphic>(button.Object) is { } label) label.Color = colour;
    }

    /// <summary>The first component on or below the root whose objects below the root are switched on; the root itself may be off, as the dialog is until it is shown.</summary>
    private static T? FirstShown<T>(SceneObject root) where T : Component =>
        root.GetComponentsInChildren<T>(includeInactive: true).FirstOrDefault(c => IsShownBelow(c.Object, root));

    private static bool IsShownBelow(SceneObject o, SceneObject root)
    {
        for (; o != root; o = o.Parent!)
            if (!o.ActiveSelf) return false;
        return true;
    }

    /// <summary>Same hue and saturation at three quarters of the brightness.</summary>
    public static Color Darker(Color c) => new(c.R * 0.75f, c.G * 0.75f, c.B * 0.75f, c.A);

    public void SetOnClose(OnClose? callback) => onClose = callback;

    public void OnClosed() => onClose?.Invoke();

    public void WrongActivateButton(bool enable)
    {
        if (wrongButton is not null) wrongButton.Interactable = enable;
    }

    /// <summary>Replaces every occurrence, searching on after each inserted value, so inserted text is never searched again.</summary>
    public static string Replace(string originalString, string oldValue, string newValue, StringComparison comparisonType)
    {
        if (oldValue.Length == 0) return originalString;
        var result = new System.Text.StringBuilder();
        int from = 0;
        for (int at = originalString.IndexOf(oldValue, comparisonType); at >= 0; at = originalString.IndexOf(oldValue, from, comparisonType))
        {
            result.Append(originalString, from, at - from).Append(newValue);
            from = at + oldValue.Length;
        }
        return result.Append(originalString, from, originalString.Length - from).ToString();
    }

    /// <summary>
    /// The explanation text is as tall as its rendered lines, so the scroll area covers all of it;
    /// the scroll bar shows only when the text is taller than the area.
    /// </summary>
    protected override void OnUpdate()
    {
        if (scrollRect is null || scrollbar is null || explanationText is null) return;
        var t = explanationText.Transform;
        var height = explanationText.RenderedHeight;
        if (t.SizeDelta.Y != height) t.SizeDelta = t.SizeDelta with { Y = height };
        var overflows = height > scrollRect.ViewRect.Rect.Height + 0.5f;
        if (scrollbar.Object.ActiveSelf != overflows) scrollbar.Object.SetActive(overflows);
    }
}
