using System.Collections;
using App.Core;
using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Events;

namespace App.Ui.Soak;

/// <summary>
/// The soak tester's plain presser: while the soak tester runs it presses its button a fixed wait after
/// the button becomes pressable, and again after a shorter wait for as long as it stays so.
/// </summary>
public sealed class SoakTestButtonPresser_Simple : Component
{
    private const float Poll = 0.2f;

    public float delayBeforePress = 1;
    public float delayUntilNextPress = 0.5f;

    /// <summary>Its own button, else the first among its active children, else the first among all its children.</summary>
    public Selectable? theButton;

    private Routine? routine;

    protected override void OnEnable()
    {
        theButton ??= Object.GetComponent<Selectable>() ?? Object.GetComponentInChildren<Selectable>() ?? Object.GetComponentInChildren<Selectable>(includeInactive: true);
        StopRoutine(routine);
        routine = theButton is not null && GeneralData.SoakTesting ? StartRoutine(Press()) : null;
    }

    protected override void OnDisable() => StopRoutine(routine);

    private bool Pressable => theButton is { IsPressable: true };

    /// <summary>Switched off, it waits as it does for an unpressable button, so the loop never runs without a wait.</summary>
    private IEnumerator Press()
    {
        while (true)
        {
            while (!GeneralData.SoakTesting || !Pressable) yield return Wait.Seconds(Poll);
            if (delayBeforePress > 0) yield return Wait.Seconds(delayBeforePress);
            while (GeneralData.SoakTesting && Pressable)
            {
                EventSystem.Find(Host)?.Submit(theButton!.Object);
                yield return Wait.Seconds(delayUntilNextPress);
            }
        }
    }
}
