using App.Core.Content.MinigameData;
using App.Ui.Sounds;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Minigames.MultiSelect;

/// <summary>
/// One pick slot of the multi-select quiz: empty it shows its quiet fill; holding a picked answer it
/// shows its bevel with that answer's text, and pressing it un-picks the answer.
/// </summary>
public class MultiSelectSelected : Component
{
    /// <summary>One text per answer position; only the held answer's is on.</summary>
    public RichText[] texts = [];

    public Image? bevel, fill;
    public Button? button;
    public MultiSelectQuiz? multiSelectQuiz;

    /// <summary>The answer held, −1 for an empty slot.</summary>
    public int answerNumber = -1;

    protected override void OnCreate() => multiSelectQuiz ??= Object.GetComponentInParent<MultiSelectQuiz>(includeInactive: true);

    /// <summary>Shown and empty, with the question's answer texts ready in their places.</summary>
    public void Initialise(List<MultiAnswer> answers)
    {
        Object.SetActive(true);
        for (int k = 0; k < texts.Length; k++) texts[k].Text = k < answers.Count ? answers[k].answer : "";
        Empty();
    }

    /// <summary>Takes a picked answer.</summary>
    public void Hold(int answer)
    {
        Empty();
        if (answer < 0 || answer >= texts.Length) return;
        texts[answer].Object.SetActive(true);
        answerNumber = answer;
        Interactable(true);
    }

    public void Empty()
    {
        foreach (var text in texts) text.Object.SetActive(false);
        answerNumber = -1;
        Interactable(false);
    }

    /// <summary>A filled slot shows its bevel and can be pressed; an empty one shows its fill.</summary>
    public void Interactable(bool on)
    {
        button?.Interactable = on;
        bevel?.Object.SetActive(on);
        fill?.Object.SetActive(!on);
    }

    /// <summary>The slot's button: a filled slot un-picks its answer; an empty one does nothing.</summary>
    public void OnAnswerSelect()
    {
        if (answerNumber < 0) return;
        ButtonAudio.Of(Host)?.Neutral();
        multiSelectQuiz?.Deselect(answerNumber);
    }
}
