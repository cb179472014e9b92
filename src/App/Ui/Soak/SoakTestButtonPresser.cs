using System.Collections;
using App.Core;
using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Events;
using Engine.Ui.Text;

namespace App.Ui.Soak;

/// <summary>
/// For unattended test runs: while the soak tester runs (<see cref="GeneralData.SoakTesting"/>) it presses
/// its button again and again, waiting by what the button is and says (<see cref="SoakWaits"/>), so the
/// app plays itself. A press is a submit sent through the event system, as Return on the button would
/// arrive, so the button's own handlers run. It starts at each showing of its button and stops when
/// the button is hidden.
/// </summary>
public sealed class SoakTestButtonPresser : Component
{
    /// <summary>The wait before the first press, and part of the wait between presses.</summary>
    public float delay;

    /// <summary>Stop after the first press attempt.</summary>
    public bool pressOnce;

    /// <summary>The answer this button gives, found on or below it when not set; none for other buttons.</summary>
    public ISoakAnswer? answer;

    public Selectable? theButton;

    /// <summary>The button's label, the first text under it, taken at each showing.</summary>
    public TextGraphic? buttonText;

    /// <summary>Stops a further press of a ticked answer this showing.</summary>
    public bool pressedAlready;

    private Routine? routine;

    /// <summary>The pressers of the buttons under <paramref name="root"/> start again: the buttons stayed shown but now show something new (the next question).</summary>
    public static void ShownAgain(SceneObject root)
    {
        foreach (var presser in root.GetComponentsInChildren<SoakTestButtonPresser>()) presser.Shown();
    }

    protected override void OnEnable() => Shown();

    protected override void OnDisable() => Stop();

    /// <summary>Starts pressing when the soak tester runs, unless this is a wrong answer it leaves alone.</summary>
    public void Shown()
    {
        Stop();
        // A student build never gets further: its buttons carry the presser but pay nothing for it.
        if (!GeneralData.SoakTesting) return;
        theButton ??= Object.GetComponent<Selectable>();
        answer ??= Object.GetComponentInChildren<ISoakAnswer>(includeInactive: true);
        if (theButton is null) return;
        pressedAlready = false;
        buttonText = Object.GetComponentInChildren<TextGraphic>() ?? Object.GetComponentInChildren<TextGraphic>(includeInactive: true);
        if (LeftUnpressed()) return;
        routine = StartRoutine(Press());
    }

    /// <summary>What the button is to the soak tester.</summary>
    public SoakButtonKind Kind => answer is null ? SoakButtonKind.Other : answer.IsMultiChoice ? SoakButtonKind.MultiChoiceAnswer : SoakButtonKind.Answer;

    /// <summary>Whether a press is waiting to come.</summary>
    public bool Running => routine is { IsRunning: true };

    private string Label => buttonText?.Text ?? "";

    /// <summary>
    /// With most answers to be right, a wrong answer is left alone: always a ticked one, and about 7 in 9
    /// of the others; the buttons that end a question without an answer, and an unlabelled one, are always pressed.
    /// </summary>
    private bool LeftUnpressed()
    {
        if (!GeneralData.debugInfo.SoakTestAt80Pccorrect || answer is null || answer.IsCorrectAnswer()) return false;
        if (answer.IsMultiChoice) return true;
        if (Label.Length == 0 || SoakWaits.EndsAQuestion(Label)) return false;
        return Host.Random.Range(1f, 10f) < 8;
    }

    private IEnumerator Press()
    {
        if (delay > 0) yield return Wait.Seconds(delay);
        while (true)
        {
            var kind = Kind;
            var row = SoakWaits.For(kind, Label);
            yield return Wait.Seconds(Host.Random.Range(row.Shortest, row.Longest));
            if (theButton is { IsPressable: true } && GeneralData.SoakTesting)
            {
                if (kind == SoakButtonKind.MultiChoiceAnswer)
                {
                    if (!pressedAlready) Submit();
                    yield return null;
                    yield break;
                }
                Submit();
            }
            if (pressOnce)
            {
                yield return null;
                yield break;
            }
            yield return Wait.Seconds(delay + 2);
        }
    }

    private void Submit() => EventSystem.Find(Host)?.Submit(theButton!.Object);

    private void Stop()
    {
        StopRoutine(routine);
        routine = null;
    }
}
