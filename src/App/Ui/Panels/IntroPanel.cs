using System.Collections;
using App.Core.Utilities;
using App.Ui.Motion;
using Engine.Scenes;

namespace App.Ui.Panels;

/// <summary>
/// The base of the home, hub and results screens: its buttons stay blocked until its motions are
/// open; when leaving it activates the successor (or a one-visit return panel) first, then closes
/// its motions and deactivates itself once they are closed, with no deadline.
/// Triggered motions are left to the panel's own code.
/// </summary>
public class IntroPanel : Component
{
    public SceneObject? nextObject;

    /// <summary>Every motion on the panel and below it, inactive ones included.</summary>
    public EMOpenCloseMotion[] ocmList = [];

    /// <summary>True from the start of a leave until the panel is next enabled.</summary>
    public bool closing;

    /// <summary>Block the buttons while the motions open and while leaving.</summary>
    public bool handleButtons = true;

    /// <summary>The buttons were released for this visit.</summary>
    public bool buttonsDone;

    /// <summary>A successor for this visit only.</summary>
    public SceneObject? returnPanel;

    /// <summary>Collects the motions and takes their opening and deactivation over.</summary>
    protected override void OnCreate()
    {
        ocmList = [.. Object.GetComponentsInChildren<EMOpenCloseMotion>(includeInactive: true)];
        foreach (var motion in ocmList)
        {
            motion.OpenAtStart = false;
            motion.disableAfterClose = false;
        }
    }

    protected override void OnEnable()
    {
        closing = false;
        foreach (var motion in Driven) motion.Open(true);
        if (!handleButtons) return;
        PanelButtons.SetInteractable(Object, false);
        buttonsDone = false;
    }

    /// <summary>Releases the buttons in the frame in which the last motion is open.</summary>
    protected override void OnLateUpdate()
    {
        if (!handleButtons || buttonsDone || !AreAllOpen()) return;
        PanelButtons.SetInteractable(Object, true);
        buttonsDone = true;
    }

    protected override void OnDisable()
    {
        if (handleButtons)
        {
            PanelButtons.SetInteractable(Object, false);
            buttonsDone = false;
        }
        returnPanel = null;
    }

    private IEnumerable<EMOpenCloseMotion> Driven => ocmList.Where(m => !m.triggeredAnimation);

    public void SetReturnPanel(SceneObject? panelToReturnTo) => returnPanel = panelToReturnTo;

    public SceneObject? GetNextPanel() => returnPanel ?? nextObject;

    public bool IsClosing() => closing;

    public virtual void PanelButtonPressed()
    {
        if (GetNextPanel() is not null) HandleCloseAnimations();
    }

    /// <summary>True when every non-triggered motion that is active in the hierarchy is open.</summary>
    public bool AreAllOpen() =>
        Driven.All(m => !m.Object.ActiveInHierarchy || m.motionState == EMBaseMotion.MotionState.Open);

    /// <summary>Leaves; a leave asked for while one is running is ignored.</summary>
    public void HandleCloseAnimations()
    {
        if (closing) return;
        closing = true;
        ActivateNextPanel();
        if (handleButtons) PanelButtons.SetInteractable(Object, false);
        if (ocmList.Length == 0)
        {
            GotoNextPanel();
            return;
        }
        foreach (var motion in Driven) motion.Close(true);
        StartRoutine(LeaveWhenClosed());
    }

    /// <summary>Switches the successor on; a successor holding an <see cref="OnEnableObjectEnable"/> has its enable action run once more.</summary>
    public void ActivateNextPanel()
    {
        var next = GetNextPanel();
        next?.SetActive(true);
        next?.GetComponentInChildren<OnEnableObjectEnable>(includeInactive: true)?.EnableAction();
    }

    /// <summary>
    /// The successor moved on to <paramref name="next"/> while this panel still closes: the rest of this leave
    /// hands over to that screen, so a successor the student has already left is not switched back on.
    /// </summary>
    public void SuccessorMovedOn(SceneObject successor, SceneObject next)
    {
        if (closing && Object.ActiveSelf && GetNextPanel() == successor) returnPanel = next;
    }

    /// <summary>Makes sure the successor is on (it may have left meanwhile), then deactivates this panel.</summary>
    public void GotoNextPanel()
    {
        var next = GetNextPanel();
        if (next is { ActiveSelf: false })
        {
            Debug.Log("Return panel inactive so activating! - panel we are activating is " + next.Name, this);
            next.SetActive(true);
        }
        Object.SetActive(false);
    }

    /// <summary>A motion whose object went inactive counts as closed.</summary>
    private IEnumerator LeaveWhenClosed()
    {
        foreach (var motion in Driven)
            while (motion.Object.ActiveInHierarchy && motion.motionState != EMBaseMotion.MotionState.Closed)
                yield return null;
        GotoNextPanel();
    }
}
