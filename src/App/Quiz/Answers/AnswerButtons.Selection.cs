using App.Core;
using Engine.Ui;

namespace App.Quiz.Answers;

public partial class AnswerButtons
{
    /// <summary>Toggles a slot of a multi-answer question; the submit button is live only while something is selected.</summary>
    public void MultiSelect(int slot)
    {
        if (Entry(slot) is not { } entry) return;
        if (GeneralData.IsCustom) entry.tickBox?.SetActive(!entry.tickBox.ActiveSelf);
        else if (entry.text?.Color != buttonColors.selectedTextColor)
        {
            SetButton(entry, buttonColors.selected, buttonColors.selectedTextColor);
            entry.selectedIcon?.SetActive(true);
        }
        else
        {
            SetButton(entry, buttonColors.normal, Color.White);
            entry.selectedIcon?.SetActive(false);
        }
        if (answerButtons.Count == 0 || answerButtons[^1].button is not { } submit) return;
        submit.Interactable = false;
        for (int i = 0; i < answerButtons.Count; i++)
            if (MultiSelected(i)) submit.Interactable = true;
    }

    /// <summary>With a tick box: whether it is on; otherwise whether the slot's text has the selected colour.</summary>
    public bool MultiSelected(int slot)
    {
        if (Entry(slot) is not { } entry) return false;
        if (entry.tickBox is { } tick) return tick.ActiveSelf;
        return entry.text is { } text && text.Color == buttonColors.selectedTextColor;
    }

    /// <summary>Outside custom apps: the button's fill, its text colour and its pulse's colour.</summary>
    public void SetButton(AnswerButton answerButton, Color color, Color textColor)
    {
        if (GeneralData.IsCustom) return;
        Fill(answerButton, color);
        if (answerButton.text is { } text) text.Color = textColor;
    }
}
