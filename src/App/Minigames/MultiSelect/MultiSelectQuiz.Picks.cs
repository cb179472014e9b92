using Engine.Ui.Events;

namespace App.Minigames.MultiSelect;

public partial class MultiSelectQuiz
{
    /// <summary>
    /// Keeps the first m slots in step with an answer button just toggled (−1 for none): an un-picked
    /// answer leaves its slot; a picked one takes the first empty slot, or, with every slot full, the
    /// last one, whose answer goes back to not picked. So at most m answers are picked. In quick-fire
    /// play the m-th pick judges the set.
    /// </summary>
    public void SetButtons(int answerNumber, bool off)
    {
        int m = Math.Min(PicksAsked, selecteds.Length);
        if (off && answerNumber != -1)
        {
            foreach (var slot in selecteds.Take(m))
                if (slot.answerNumber == answerNumber) slot.Empty();
        }
        else if (!off && m > 0)
        {
            var slot = selecteds.Take(m).FirstOrDefault(s => s.answerNumber == -1);
            if (slot is null)
            {
                slot = selecteds[m - 1];
                if (AnswerButton(slot.answerNumber) is { } replaced) replaced.Deselect();
            }
            slot.Hold(answerNumber);
            if (quickFire && selecteds.Take(m).All(s => s.answerNumber != -1))
            {
                OnClickDone();
                return;
            }
        }
        done?.Interactable = true;
    }

    /// <summary>A pick slot's press: its answer is un-picked, and its button takes the keyboard from the emptied slot.</summary>
    public void Deselect(int answerNumber)
    {
        if (AnswerButton(answerNumber) is not { } button) return;
        button.Deselect();
        SetButtons(answerNumber, off: !button.Picked);
        EventSystem.Find(Host)?.OfferFocus(button.Object);
    }

    private MultiSelectAnswer? AnswerButton(int answerNumber) => answerNumber < 0 ? null : answers.FirstOrDefault(a => a.answerNumber == answerNumber);
}
