using System.Collections;
using App.Core.Utilities;
using App.Ui.Motion;
using App.Ui.Panels;

namespace App.Quiz.Sequencer;

public partial class TopicOrMinigameHandler
{
    /// <summary>Every motion on the handler or below it; the handler alone opens and closes them.</summary>
    public EMOpenCloseMotion[] ocmList = [];

    protected override void OnCreate()
    {
        ocmList = [.. Object.GetComponentsInChildren<EMOpenCloseMotion>(includeInactive: true)];
        foreach (var motion in ocmList) motion.OpenAtStart = motion.disableAfterClose = false;
    }

    protected override void OnEnable()
    {
        foreach (var motion in ocmList) motion.Open(true);
    }

    /// <summary>The panel's button: decides where the course goes, then closes the motions and switches the handler off.</summary>
    public void PanelButtonPressed() => HandleCloseAnimations();

    private void HandleCloseAnimations()
    {
        ActivateNextPanel();
        if (ocmList.Length == 0) return;
        foreach (var motion in ocmList) motion.Close(false);
        StartRoutine(CheckForClosedState());
    }

    private IEnumerator CheckForClosedState()
    {
        var wait = ClosedStateWait.Run(ocmList, Time, motion =>
        {
            Debug.LogWarning("Oops - timeout in CheckForClosedState", this);
            if (motion.IsDestroyed) return;
            Debug.Log("item -" + motion.Name, this);
            Debug.Log("item.motionState = " + motion.motionState, this);
        });
        while (wait.MoveNext()) yield return wait.Current;
        Object.SetActive(false);
    }
}
