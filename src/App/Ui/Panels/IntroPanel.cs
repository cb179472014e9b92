using App.Core.Utilities;
using App.Ui.Flow;
using App.Ui.Header;
using App.Ui.Motion;
using App.Ui.Sounds;
using Engine.Scenes;

namespace App.Ui.Panels;

/// <summary>
/// The base of the home, hub and results screens: its buttons stay blocked until its motions are
/// open; it leaves for its successor (or a one-visit return panel) through the screen flow in the
/// intro style (<see cref="IntroLeave"/>).
/// Triggered motions are left to the panel's own code.
/// </summary>
public class IntroPanel : Component
{
    public SceneObject? nextObject;

    /// <summary>Every motion on the panel and below it, inactive ones included.</summary>
    public EMOpenCloseMotion[] ocmList = [];

    /// <summary>True from the start of a leave until the panel is next enabled.</summary>
    public bool closing;

    /// <summary>Whether the header bars show the score while this panel is up.</summary>
    public bool showScore = true;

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
        HeaderUpdate();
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

    /// <summary>Shows or hides the score of every header bar as this panel wants it.</summary>
    public void HeaderUpdate()
    {
        if (IsActiveAndEnabled) PanelHeader.SetScoreActive(showScore);
        else Debug.LogError("Trying to set score to on/off on inactive object");
    }

    /// <summary>The neutral click, for the panel's buttons.</summary>
    public void NeutralSound() => ButtonAudio.Of(Host)?.Neutral();

    public virtual void PanelButtonPressed()
    {
        if (GetNextPanel() is not null) HandleCloseAnimations();
    }

    /// <summary>True when every non-triggered motion that is active in the hierarchy is open.</summary>
    public bool AreAllOpen() =>
        Driven.All(m => !m.Object.ActiveInHierarchy || m.motionState == EMBaseMotion.MotionState.Open);

    /// <summary>Leaves through the screen flow in the intro style; a leave asked for while one is running is ignored.</summary>
    public void HandleCloseAnimations()
    {
        if (closing) return;
        closing = true;
        ScreenFlow.Of(Host).Go(Object, GetNextPanel(), new IntroLeave([.. Driven], handleButtons));
    }
}
