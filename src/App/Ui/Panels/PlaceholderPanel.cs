using App.Ui.Flow;
using App.Ui.Motion;
using App.Ui.Sounds;
using Engine.Scenes;

namespace App.Ui.Panels;

/// <summary>
/// The base of most screens: opens its motions when enabled and leaves through the screen flow:
/// by default it closes them, waits at most 2 s for them, then its successor comes up and it goes.
/// The async and simultaneous modes bring the successor up first.
/// </summary>
public partial class PlaceholderPanel : Component
{
    /// <summary>The successor; code retargets it.</summary>
    public SceneObject? nextObject;

    /// <summary>Leave at once without closing any motion.</summary>
    public bool IgnoreAniamtionsOnNextPanel;

    /// <summary>Activate the successor first, then wait for the motions and deactivate.</summary>
    public bool AsyncAnimations;

    /// <summary>Activate the successor first and never deactivate this panel.</summary>
    public bool simultaneous;

    public bool openOnEnable = true;

    /// <summary>Every motion on the panel and below it, inactive ones included.</summary>
    public EMOpenCloseMotion[] ocmList = [];

    protected override void OnCreate() =>
        ocmList = [.. Object.GetComponentsInChildren<EMOpenCloseMotion>(includeInactive: true)];

    protected override void OnEnable()
    {
        if (openOnEnable)
            foreach (var motion in ocmList) motion.Open(true);
        PanelButtons.SetInteractable(Object, true);
    }

    public void SetNextPanel(SceneObject? next) => nextObject = next;

    public SceneObject? GetNextPanel() => nextObject;

    /// <summary>Leaves when a successor is set.</summary>
    public virtual void PanelButtonPressed()
    {
        if (nextObject is not null) HandleCloseAnimations();
    }

    /// <summary>Leaves as <see cref="PanelButtonPressed"/> does (a subclass's own leave included), with the neutral click.</summary>
    public virtual void PanelButtonPressedWithAudio()
    {
        if (nextObject is null) return;
        PanelButtonPressed();
        ButtonAudio.Of(Host)?.Neutral();
    }

    /// <summary>Activates the successor when set, then deactivates this panel.</summary>
    public void GotoNextPanel() => ScreenFlow.Of(Host).Go(Object, nextObject, LeaveStyle.Switch);

    /// <summary>
    /// False at the first motion, active in the hierarchy, that is not open; a closed one is opened
    /// on the way. A panel polling this every frame re-opens motions that closed.
    /// </summary>
    public bool AllAnimationsOpen()
    {
        foreach (var motion in ocmList)
        {
            if (motion.motionState == EMBaseMotion.MotionState.Open || !motion.Object.ActiveInHierarchy) continue;
            if (motion.motionState == EMBaseMotion.MotionState.Closed) motion.Open(false);
            return false;
        }
        return true;
    }
}
